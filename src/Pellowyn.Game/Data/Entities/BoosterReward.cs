using Pellowyn.Boosters;

namespace Pellowyn.Data.Entities;

/// <summary>An amount of a booster, for authoring; a stage's awards are <see cref="Reward"/>s.</summary>
public sealed record BoosterReward(BoosterType Type, int Amount, bool IsGivenOnStart);
