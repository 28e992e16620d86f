using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>
/// One call of the canvas as a renderer asked for it, with everything it depends on, so that two frames can be
/// told apart by their commands alone. The pictures, glyphs and filters are compared as objects: they never change.
/// </summary>
/// <param name="Matrix">From the renderer's drawing space to the surface's pixels.</param>
/// <param name="Area">The target rectangle; a line's ends as left, top and right, bottom.</param>
/// <param name="Extra">A sliced image's middle, a rounded rectangle's radius, or an arc's start and sweep.</param>
/// <param name="Bounds">The surface's pixels that it may touch.</param>
/// <param name="RasterScale">The scale that a picture's raster was asked for, at which a still picture is drawn exactly.</param>
internal readonly record struct DrawCommand(
    CommandKind Kind,
    SKMatrix Matrix,
    SKColor Color,
    float StrokeWidth,
    object? Target,
    SKColorFilter? Filter,
    SKRect Area,
    SKRect Extra,
    bool IsReduced,
    SKRect Bounds,
    float RasterScale = 0)
{
    public bool Equals(DrawCommand other) =>
        Kind == other.Kind
        && Matrix.Equals(other.Matrix)
        && Color == other.Color
        && StrokeWidth.Equals(other.StrokeWidth)
        && ReferenceEquals(Target, other.Target)
        && ReferenceEquals(Filter, other.Filter)
        && Area.Equals(other.Area)
        && Extra.Equals(other.Extra)
        && IsReduced == other.IsReduced
        && RasterScale.Equals(other.RasterScale);

    public override int GetHashCode() => HashCode.Combine(Kind, Matrix, Color, Area);

    /// <summary>
    /// Whether this draws what <paramref name="drawn"/> drew, only moved, and by less than <see cref="Painter.UnseenMove"/>
    /// at every pixel, so that drawing <paramref name="drawn"/> again shows it well enough.
    /// </summary>
    public bool IsNear(in DrawCommand drawn)
    {
        if (!(this with { Matrix = drawn.Matrix }).Equals(drawn) || !drawn.Matrix.TryInvert(out var fromDevice))
        {
            return false;
        }

        // A moved affine picture strays furthest at a corner of what it covers: a picture's own share of its raster, or
        // else the pixels that the command touched, taken back into its space.
        var outline = Kind == CommandKind.Image ? Area : fromDevice.MapRect(drawn.Bounds);
        ReadOnlySpan<SKPoint> corners =
        [
            new(outline.Left, outline.Top), new(outline.Right, outline.Top),
            new(outline.Left, outline.Bottom), new(outline.Right, outline.Bottom),
        ];
        foreach (var corner in corners)
        {
            if ((Matrix.MapPoint(corner) - drawn.Matrix.MapPoint(corner)).LengthSquared >= Painter.UnseenMove * Painter.UnseenMove)
            {
                return false;
            }
        }

        return true;
    }
}
