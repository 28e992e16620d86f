using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages;

/// <summary>The side that two neighbouring cells share; <paramref name="Low"/> is the left or the lower one.</summary>
public readonly record struct Border(CellRecord Low, CellRecord High)
{
    public static Border Between(CellRecord a, CellRecord b) => a.X + a.Y < b.X + b.Y ? new(a, b) : new(b, a);

    public static Border Of(PlacedRecord fence) => Between(fence.Position, fence.FieldObj switch
    {
        "FenceTop" => fence.Position.Moved(0, 1),
        "FenceRight" => fence.Position.Moved(1, 0),
        "FenceBottom" => fence.Position.Moved(0, -1),
        _ => fence.Position.Moved(-1, 0),
    });

    /// <summary>Whether the two sides share a corner of the grid.</summary>
    public bool Meets(Border other) => Corners().Intersect(other.Corners()).Any();

    public PlacedRecord ToFence() => new(Low.X == High.X ? "FenceTop" : "FenceRight", Low);

    // A corner goes by the name of the cell above and to the right of it.
    private CellRecord[] Corners() => [High, Low.Moved(1, 1)];
}
