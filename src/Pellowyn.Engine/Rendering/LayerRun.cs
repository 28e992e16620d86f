using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>Items next to each other in drawing order that all drew what they drew the frame before.</summary>
/// <param name="Area">The surface's pixels that they may touch.</param>
/// <param name="Saving">Roughly how many pixels fewer are drawn each frame by copying them as one layer.</param>
internal record struct LayerRun(int Start, int End, SKRectI Area, double Saving)
{
    public Layer? Layer { get; set; }
}
