using Pellowyn.Data.Entities;

namespace Pellowyn.Data.Configs;

/// <summary>The kinds of food, at least one for every species.</summary>
public sealed class FoodConfig
{
    public required IReadOnlyList<CollectableItem> Food { get; init; }
}
