using System.Numerics;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>Lays the children out one after another along an axis.</summary>
public abstract class LineLayout(int axis) : Layout
{
    /// <summary>Whether the room to spare goes between the children, so that the first and the last touch the ends.</summary>
    public bool SpreadsOut { get; init; }

    protected override void Arrange(List<Transform> items)
    {
        var gaps = Math.Max(0, items.Count - 1);
        var extent = Spacing * gaps;
        foreach (var item in items)
        {
            extent += item.Size[axis];
        }

        Fit(axis, extent);
        var isSpread = SpreadsOut && gaps > 0;
        var spacing = isSpread ? Spacing + ((InnerSize[axis] - extent) / gaps) : Spacing;
        var along = isSpread ? 0 : Aligned(new Vector2(extent))[axis];
        foreach (var item in items)
        {
            var corner = Aligned(item.Size);
            corner[axis] = along;
            Place(item, corner);
            along += item.Size[axis] + spacing;
        }
    }
}
