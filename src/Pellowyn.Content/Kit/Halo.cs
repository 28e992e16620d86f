using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;

namespace Pellowyn.Content.Kit;

/// <summary>A sun of rings, brightest in the middle, which its rays turn around.</summary>
/// <remarks>Drawn apart from the rays and not turned with them, so that it rests and is kept with what lies behind it.</remarks>
internal sealed class Halo : Renderer
{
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
    public required float Radius { private get; init; }

    protected override void Draw(Painter painter)
    {
        foreach (var (share, color) in Rings)
        {
            painter.FillCircle(Vector2.Zero, Radius * share, color);
        }
    }
}
