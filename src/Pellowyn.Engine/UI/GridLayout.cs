using System.Numerics;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>Lays the children out row by row, each in the middle of its cell; a short last row is aligned by itself.</summary>
public sealed class GridLayout : Layout
{
    public required int Columns { get; init; }

    public required Vector2 CellSize { get; init; }

    protected override void Arrange(List<Transform> items)
    {
        var pitch = CellSize + new Vector2(Spacing);
        var rows = (items.Count + Columns - 1) / Columns;
        var height = MathF.Max(0, (rows * pitch.Y) - Spacing);
        Fit(axis: 1, height);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var width = (Math.Min(Columns, items.Count - (row * Columns)) * pitch.X) - Spacing;
            var cell = Aligned(new Vector2(width, height)) + (pitch * new Vector2(column, row));
            Place(items[i], cell + ((CellSize - items[i].Size) / 2));
        }
    }
}
