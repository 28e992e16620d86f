using Pellowyn.Engine;

namespace Pellowyn.Data.Entities;

/// <summary>One species on a stage.</summary>
public sealed class LevelAnimal
{
    public required Animal Animal { get; set; }

    /// <summary>The length its path must have, food aside; 0 or less means any.</summary>
    public int Goal { get; init; }

    public required Int2 HomePosition { get; init; }

    public required IReadOnlyList<Int2> AnimalPositions { get; init; }

    /// <summary>A correct path, in order, for the hint to follow.</summary>
    public IReadOnlyList<Int2> Solution { get; init; } = [];

    public bool HasGoal => Goal > 0;

    internal LevelAnimal Copy() => (LevelAnimal)MemberwiseClone();
}
