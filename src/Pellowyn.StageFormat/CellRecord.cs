namespace Pellowyn.StageFormat;

/// <summary>A cell as a stage file names it; (0, 0) is the bottom-left one.</summary>
public readonly record struct CellRecord(int X, int Y)
{
    public override string ToString() => $"[{X},{Y}]";
}
