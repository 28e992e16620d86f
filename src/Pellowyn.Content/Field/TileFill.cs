using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;

namespace Pellowyn.Content.Field;

/// <summary>The wash of colour over a tile: a shape, because many tinted pictures are slow to draw in software.</summary>
internal sealed class TileFill : Renderer
{
    private const float Side = 240 * BoardArt.Unit;
    private const float CornerRadius = 35 * BoardArt.Unit;
    private const float Opacity = 0.36f;

    protected override void Draw(Painter painter) =>
        painter.FillRoundedRect(Rect.Around(Vector2.Zero, new Vector2(Side)), CornerRadius, Color.White.WithAlpha(Opacity));
}
