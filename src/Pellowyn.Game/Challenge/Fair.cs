using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;

namespace Pellowyn.Challenge;

/// <summary>A timed assignment that an animal's skin can be sent to; slots name it by its asset name.</summary>
public sealed class Fair : Asset
{
    public required LocalizedString Name { get; init; }

    public required Sprite Icon { get; init; }

    /// <summary>The fewest passed levels for which the fair is offered.</summary>
    public required int MinLevel { get; init; }

    /// <summary>The most passed levels for which the fair is offered.</summary>
    public required int MaxLevel { get; init; }

    /// <summary>The length of the countdown in minutes.</summary>
    public required int DurationM { get; init; }

    public required IReadOnlyList<Reward> Rewards { get; init; }

    public IReadOnlyList<FairBonus> Bonuses { get; init; } = [];

    public bool IsOfferedAt(int passedLevels) => MinLevel <= passedLevels && passedLevels <= MaxLevel;

    /// <summary>The bonus that this very skin earns here, if any.</summary>
    public FairBonus? GetBonus(AnimalSkin skin) => Bonuses.FirstOrDefault(bonus => bonus.Animal == skin);
}
