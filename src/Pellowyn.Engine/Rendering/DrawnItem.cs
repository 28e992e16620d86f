using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>What one renderer drew in a frame: its commands, and where it was cut off.</summary>
/// <param name="Source">The renderer with what its ancestors did to it, from which the commands were drawn.</param>
/// <param name="First">Its first command in the frame's list.</param>
/// <param name="End">The command after its last.</param>
/// <param name="Clip">In the surface's pixels.</param>
/// <param name="Bounds">The pixels its commands may touch, within the clip.</param>
/// <param name="Before">Its place among the items of the frame before, or -1 if it drew nothing then.</param>
/// <param name="IsStill">Whether it asked for exactly what it asked for the frame before, and so came to rest.</param>
/// <param name="Asked">
/// Where what it asked for begins in the frame's list of what held renderers asked for, or -1 if it was drawn as asked.
/// </param>
internal readonly record struct DrawnItem(
    DrawItem Source, int First, int End, SKRect Clip, SKRect Bounds, int Before, bool IsStill, int Asked)
{
    public Renderer Renderer => (Renderer)Source.Component;

    /// <summary>Whether it moved too little to be seen, and so drew what it drew the frame before, but is not at rest.</summary>
    public bool IsHeld => Asked >= 0;
}
