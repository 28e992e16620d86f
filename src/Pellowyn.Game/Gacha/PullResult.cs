using Pellowyn.Data.Entities;

namespace Pellowyn.Gacha;

/// <summary>What a pull gave: a skin with its animal, or else a pack of boosters.</summary>
public readonly record struct PullResult(
    AnimalSkin? Skin, Animal? Animal, RewardPack? Boosters, bool IsNewSkin, bool IsNewAnimal);
