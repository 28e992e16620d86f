namespace Pellowyn.Data.Entities;

/// <summary>A fence on one side of a cell, which no path may cross.</summary>
public sealed class Fence : FieldObject
{
    public required FenceSide Side { get; init; }
}
