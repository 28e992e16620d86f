using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>
/// How a sliced picture is stretched onto the screen: through <paramref name="Matrix"/>, then <paramref name="Scale"/>
/// into its raster's pixels, with its middle <paramref name="Middle"/> stretched over <paramref name="Area"/>.
/// </summary>
internal readonly record struct SlicedStretch(SKMatrix Matrix, SKMatrix Scale, SKRectI Middle, SKRect Area);
