using Pellowyn.Data.Entities;

namespace Pellowyn.Challenge;

/// <summary>What one skin earns at a fair: an extra reward, or the amount of <paramref name="Bonus"/> in minutes off.</summary>
public sealed record FairBonus(AnimalSkin Animal, FairBonusType BonusType, Reward Bonus);
