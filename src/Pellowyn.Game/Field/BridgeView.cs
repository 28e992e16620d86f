using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Field;

/// <summary>A bridge, which draws the path that runs along its deck.</summary>
public sealed class BridgeView : Component
{
    public required Renderer PathHalf { private get; init; }

    public required Renderer PathStraight { private get; init; }

    public required float PathOpacity { private get; init; }

    public float PathDrawDuration { private get; init; } = 0.2f;

    /// <summary>Whether the deck runs up and down.</summary>
    public bool IsVertical { get; set; }

    private PathLine Line => field ??= new PathLine(PathHalf, PathStraight, turn: null, PathDrawDuration);

    public void SetVertical(bool isVertical) => IsVertical = isVertical;

    public void SetPath(Int2 inDirection, Int2 outDirection, Color color) =>
        Line.SetPath(inDirection, outDirection, color.WithAlpha(PathOpacity));

    public void ResetPath() => Line.Reset();
}
