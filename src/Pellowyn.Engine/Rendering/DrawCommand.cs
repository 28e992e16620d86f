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
    SKRect Bounds)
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
        && IsReduced == other.IsReduced;

    public override int GetHashCode() => HashCode.Combine(Kind, Matrix, Color, Area);
}
