using Pellowyn.Data.Entities;

namespace Pellowyn.Data.Configs;

/// <summary>The star chests in the order they are earned.</summary>
public sealed class ChestConfig
{
    public required IReadOnlyList<Chest> Chests { get; init; }
}
