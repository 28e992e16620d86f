using System.Numerics;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Content.Kit;

/// <summary>Scales down a row that grows with its children, once they take more than a width.</summary>
internal sealed class ShrinkToFit(RowLayout row, float width) : Component
{
    private float ChildrenWidth => Transform.Size.X - row.Padding.Left - row.Padding.Right;

    protected override void OnFrame() => Transform.Scale = new Vector2(width / Math.Max(width, ChildrenWidth));
}
