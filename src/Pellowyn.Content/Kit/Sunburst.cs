using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;

namespace Pellowyn.Content.Kit;

/// <summary>Rays from the middle of a square to its edge. Flat shapes are far quicker to draw than a glow.</summary>
internal sealed class Sunburst : Renderer
{
    private const int RayCount = 14;

    private static readonly Color RayColor = Color.White.WithAlpha(0.13f);

    protected override void Draw(Painter painter)
    {
        for (var ray = 0; ray < RayCount; ray++)
        {
            painter.FillTriangle(Vector2.Zero, RimPoint(ray), RimPoint(ray + 0.5f), RayColor);
        }
    }

    private Vector2 RimPoint(float rays)
    {
        var (sin, cos) = float.SinCos(MathF.Tau * rays / RayCount);
        return Transform.Size.X / 2 * new Vector2(cos, sin);
    }
}
