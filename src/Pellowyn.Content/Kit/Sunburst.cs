using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;

namespace Pellowyn.Content.Kit;

/// <summary>Rays from the middle of a square to its edge, over a sun. Flat shapes are far quicker to draw than a glow.</summary>
internal sealed class Sunburst : Renderer
{
    private const int RayCount = 14;

    private static readonly Color RayColor = Color.White.WithAlpha(0.13f);

    /// <summary>From the outside in, each with its share of the halo's radius.</summary>
    private static readonly (float Share, Color Color)[] Rings =
    [
        (1, Color.White.WithAlpha(0.12f)),
        (0.89f, Color.White.WithAlpha(0.2f)),
        (0.78f, Theme.Gold),
        (0.7f, Color.FromRgb(0xFFE07A)),
        (0.58f, Color.FromRgb(0xFFF0B8)),
    ];

    /// <summary>The radius of the outermost ring.</summary>
    public required float HaloRadius { private get; init; }

    protected override void Draw(Painter painter)
    {
        foreach (var (share, color) in Rings)
        {
            painter.FillCircle(Vector2.Zero, HaloRadius * share, color);
        }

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
