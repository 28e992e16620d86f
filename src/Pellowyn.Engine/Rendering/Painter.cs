using System.Numerics;
using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>
/// What a <see cref="Renderer"/> draws with: in its object's space, y upwards, tinted by its colour. It notes each call as a
/// command, which <see cref="Play"/> then draws on a canvas.
/// </summary>
public sealed class Painter : IDisposable
{
    private const int MostFilters = 256;

    // Below this share of its raster's size a picture would shimmer without smaller copies to sample from.
    private const float MipmapThreshold = 0.55f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>How far the canvas may paint past a shape's edge, smoothing it.</summary>
    private const float SmoothedEdge = 2;

    /// <summary>How far a picture drawn at its raster's size may be from it and still be put on whole pixels.</summary>
    private const float OnGridLeeway = 1;

    /// <summary>
    /// How far, in pixels, a picture may lie from where it should without its being seen: a still one moved onto whole
    /// pixels, or a moving one held where it was drawn.
    /// </summary>
    internal const float UnseenMove = 0.25f;

    private readonly SKPaint _imagePaint = new();
    private readonly SKPaint _shapePaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPath _unitTriangle = SKPath.ParseSvgPathData("M0 0H1L0 1Z");
    private readonly Dictionary<(SKColor, SKBlendMode), SKColorFilter> _filters = [];
    private List<DrawCommand> _commands = null!;
    private Matrix3x2 _toDevice;
    private Color _tint;
    private Color? _silhouette;
    private float _pixelsPerUnit;
    private float _magnification;

    internal Painter()
    {
    }

    internal RasterCache Rasters { get; } = new();

    /// <summary>How opaque the renderer is drawn, with the groups it is in: below 1, overlapping pictures show through each other.</summary>
    public float Opacity => _tint.A * (_silhouette?.A ?? 1);

    /// <summary>Stretches the sprite over the rectangle.</summary>
    public void DrawSprite(Sprite sprite, Rect rect) => DrawSprite(sprite, rect, Matrix3x2.Identity, Color.White);

    /// <summary>Stretches the sprite over the rectangle, then moves it by <paramref name="pose"/>.</summary>
    /// <remarks>Animate the pose and not the rectangle: the rectangle's size decides the size of the raster.</remarks>
    public void DrawSprite(Sprite sprite, Rect rect, Matrix3x2 pose, Color color)
    {
        color *= _tint;
        if (rect.Width <= 0 || rect.Height <= 0 || color.A <= 0)
        {
            return;
        }

        var paintColor = ToSkia(Color.White.WithAlpha(color.A * (_silhouette?.A ?? 1)));
        var filter = _silhouette is { } flat ? Filter(flat, SKBlendMode.SrcIn) : Filter(color, SKBlendMode.Modulate);
        if (sprite.Slice is { } slice)
        {
            DrawSliced(sprite, slice, rect, pose, paintColor, filter);
        }
        else
        {
            DrawStretched(sprite, rect, pose, paintColor, filter);
        }
    }

    public void FillRect(Rect rect, Color color)
    {
        var area = SKRect.Create(rect.Min.X, rect.Min.Y, rect.Width, rect.Height);
        AddShape(CommandKind.Rect, area, default, area, color, 0);
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        var area = SKRect.Create(rect.Min.X, rect.Min.Y, rect.Width, rect.Height);
        AddShape(CommandKind.RoundedRect, area, new SKRect(radius, radius, 0, 0), area, color, 0);
    }

    public void FillCircle(Vector2 center, float radius, Color color) =>
        AddShape(CommandKind.Circle, new SKRect(center.X, center.Y, radius, 0), default, Oval(center, radius), color, 0);

    /// <summary>A straight stroke with square-cut ends.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        var (min, max) = (Vector2.Min(from, to), Vector2.Max(from, to));
        AddShape(CommandKind.Line, new SKRect(from.X, from.Y, to.X, to.Y), default, new SKRect(min.X, min.Y, max.X, max.Y), color, width);
    }

    /// <summary>A stroke along a circle; the angles are degrees, anticlockwise from the right.</summary>
    public void DrawArc(Vector2 center, float radius, float startAngle, float sweep, float width, Color color)
    {
        var oval = Oval(center, radius);
        AddShape(CommandKind.Arc, oval, new SKRect(startAngle, sweep, 0, 0), oval, color, width);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var matrix = Device(new Matrix3x2(b.X - a.X, b.Y - a.Y, c.X - a.X, c.Y - a.Y, a.X, a.Y));
        var unit = new SKRect(0, 0, 1, 1);
        Add(new(CommandKind.Triangle, matrix, Shape(color), 0, _unitTriangle, null, unit, default, false, Outset(matrix, unit)));
    }

    public void Dispose()
    {
        Rasters.Dispose();
        _imagePaint.Dispose();
        _shapePaint.Dispose();
        _unitTriangle.Dispose();
        ClearFilters();
    }

    /// <summary>Draws glyphs that were placed, y downwards, from the given origin; a width above 0 strokes them.</summary>
    internal void DrawGlyphs(SKTextBlob glyphs, Vector2 origin, Color color, float strokeWidth, bool isTinted)
    {
        var matrix = Device(Downwards(origin, Vector2.One));
        var bounds = Outset(matrix, glyphs.Bounds, strokeWidth);
        Add(new(CommandKind.Glyphs, matrix, Shape(color, isTinted), strokeWidth, glyphs, null, default, default, false, bounds));
    }

    /// <summary>Starts a frame, whose commands go to <paramref name="commands"/>; says whether the last frame's filters were let go of.</summary>
    internal bool BeginFrame(List<DrawCommand> commands)
    {
        _commands = commands;

        // Filters are let go of only between frames, while no command of this frame may still use them.
        if (_filters.Count >= MostFilters)
        {
            ClearFilters();
            return true;
        }

        return false;
    }

    /// <param name="pixelsPerUnit">Raster pixels for each unit of the object's space when no object is scaled.</param>
    internal void Begin(in DrawItem item, Matrix3x2 screenToDevice, float pixelsPerUnit)
    {
        var renderer = (Renderer)item.Component;
        _toDevice = item.ToScreen * screenToDevice;
        _tint = renderer.Color.WithAlpha(renderer.Color.A * item.Alpha);
        _silhouette = renderer.Silhouette;
        _pixelsPerUnit = pixelsPerUnit;
        _magnification = ScaleOf(item.ToScreen) / item.PixelsPerUnit;
    }

    /// <summary>
    /// Whether a command is smoothed at its outline otherwise where a clip cuts it than where it is drawn whole: all but
    /// pictures, texts and rectangles, which the drawing smooths pixel by pixel alike.
    /// </summary>
    internal static bool IsSmoothedShape(CommandKind kind) =>
        kind is not (CommandKind.Image or CommandKind.SlicedImage or CommandKind.Glyphs or CommandKind.Rect);

    /// <summary>
    /// Draws a command, moved by <paramref name="offset"/>; a still one is put on whole pixels where it can be, and a still
    /// smoothed shape is copied as it was drawn whole, so that a clip that cuts it cuts the whole shape's pixels.
    /// </summary>
    internal void Play(SKCanvas canvas, in DrawCommand command, SKPointI offset, bool isStill)
    {
        if (isStill && IsSmoothedShape(command.Kind))
        {
            var pixels = SKRectI.Ceiling(command.Bounds, outwards: true);
            var copy = Rasters.Shaped(
                command, (Painter: this, Command: command, Pixels: pixels), static it => it.Painter.DrawnWhole(it.Command, it.Pixels));
            canvas.SetMatrix(SKMatrix.CreateTranslation(pixels.Left - offset.X, pixels.Top - offset.Y));
            canvas.DrawImage(copy, 0, 0, SKSamplingOptions.Default, null);
            return;
        }

        if (PlayInPixels(canvas, command, offset))
        {
            return;
        }

        var matrix = command.Matrix;
        matrix.TransX -= offset.X;
        matrix.TransY -= offset.Y;
        canvas.SetMatrix(matrix);
        switch (command.Kind)
        {
            case CommandKind.Image:
                PlayImage(canvas, command, offset, isStill);
                break;
            case CommandKind.SlicedImage:
                PlaySliced(canvas, command, offset, isStill);
                break;
            case CommandKind.Rect:
                canvas.DrawRect(command.Area, ShapePaint(command));
                break;
            case CommandKind.RoundedRect:
                canvas.DrawRoundRect(command.Area, command.Extra.Left, command.Extra.Top, ShapePaint(command));
                break;
            case CommandKind.Circle:
                canvas.DrawCircle(command.Area.Left, command.Area.Top, command.Area.Right, ShapePaint(command));
                break;
            case CommandKind.Line:
                var ends = command.Area;
                canvas.DrawLine(ends.Left, ends.Top, ends.Right, ends.Bottom, ShapePaint(command));
                break;
            case CommandKind.Arc:
                canvas.DrawArc(command.Area, command.Extra.Left, command.Extra.Top, useCenter: false, ShapePaint(command));
                break;
            case CommandKind.Triangle:
                canvas.DrawPath((SKPath)command.Target!, ShapePaint(command));
                break;
            case CommandKind.Glyphs:
                canvas.DrawText((SKTextBlob)command.Target!, 0, 0, ShapePaint(command));
                break;
        }
    }

    /// <summary>The shape drawn whole onto the pixels given, as it is drawn there on the screen.</summary>
    private SKImage DrawnWhole(in DrawCommand shape, SKRectI pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, pixels.Width), Math.Max(1, pixels.Height)));
        surface.Canvas.Clear(SKColors.Transparent);
        Play(surface.Canvas, shape, new SKPointI(pixels.Left, pixels.Top), isStill: false);
        return surface.Snapshot();
    }

    /// <summary>
    /// Draws a shape whose matrix keeps it upright from the surface's pixels, to which it is taken first; false for any other.
    /// </summary>
    /// <remarks>
    /// Through the matrix, less a layer's offset or not, the canvas would round a shape's corners a little differently for
    /// a layer than for the screen, enough to move a smoothed edge that lies just short of a sample by a whole row. Taken
    /// to the pixels here, the same for both, it is then moved by whole pixels only, which rounds nothing. A curve is still
    /// smoothed by the canvas, which may leave a few of its edge pixels a few levels apart.
    /// </remarks>
    private bool PlayInPixels(SKCanvas canvas, in DrawCommand command, SKPointI offset)
    {
        var matrix = command.Matrix;
        var isUpright = matrix is { SkewX: 0, SkewY: 0 } or { ScaleX: 0, ScaleY: 0 };
        if (!isUpright || matrix is not { Persp0: 0, Persp1: 0, Persp2: 1 })
        {
            return false;
        }

        // An upright matrix stretches each axis by one of these, the two axes swapped where it turns a quarter.
        var isTurned = matrix.ScaleX == 0;
        var (across, along) = isTurned
            ? (MathF.Abs(matrix.SkewX), MathF.Abs(matrix.SkewY))
            : (MathF.Abs(matrix.ScaleX), MathF.Abs(matrix.ScaleY));

        // A stroke, a circle or an arc stretched more one way than the other is no longer one.
        var isEven = across == along;
        var fits = command.Kind switch
        {
            CommandKind.Rect or CommandKind.RoundedRect => isEven || command.StrokeWidth == 0,
            CommandKind.Circle or CommandKind.Line or CommandKind.Arc => isEven,
            _ => false,
        };
        if (!fits)
        {
            return false;
        }

        var paint = ShapePaint(command);
        paint.StrokeWidth = command.StrokeWidth * across;
        var (area, extra) = (command.Area, command.Extra);
        canvas.SetMatrix(SKMatrix.CreateTranslation(-offset.X, -offset.Y));
        switch (command.Kind)
        {
            case CommandKind.Rect:
                canvas.DrawRect(matrix.MapRect(area), paint);
                break;
            case CommandKind.RoundedRect:
                var (radiusAcross, radiusAlong) = isTurned ? (extra.Top, extra.Left) : (extra.Left, extra.Top);
                canvas.DrawRoundRect(matrix.MapRect(area), radiusAcross * across, radiusAlong * along, paint);
                break;
            case CommandKind.Circle:
                canvas.DrawCircle(matrix.MapPoint(area.Left, area.Top), area.Right * across, paint);
                break;
            case CommandKind.Line:
                canvas.DrawLine(matrix.MapPoint(area.Left, area.Top), matrix.MapPoint(area.Right, area.Bottom), paint);
                break;
            default:
                // A turn or a mirror moves where the arc starts, and a mirror runs it the other way round.
                var start = float.DegreesToRadians(extra.Left);
                var way = matrix.MapVector(MathF.Cos(start), MathF.Sin(start));
                var isMirrored = (matrix.ScaleX * matrix.ScaleY) - (matrix.SkewX * matrix.SkewY) < 0;
                var startInPixels = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
                canvas.DrawArc(matrix.MapRect(area), startInPixels, isMirrored ? -extra.Top : extra.Top, useCenter: false, paint);
                break;
        }

        return true;
    }

    /// <summary>
    /// The pixels that the command paints opaque, whatever lay beneath: those well inside an upright picture that has no
    /// clear pixel, or inside the middle of a sliced one whose middle has none, or wholly inside an upright solid
    /// rectangle, drawn at full opacity. None for any other command.
    /// </summary>
    internal static SKRectI OpaquePixels(in DrawCommand command)
    {
        if (command is { Kind: CommandKind.Rect, Color.Alpha: 255, Matrix: { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } })
        {
            // A smoothed edge paints the pixels it crosses only in part.
            return Inside(command.Matrix.MapRect(command.Area));
        }

        if (command.Matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0, Persp0: 0, Persp1: 0 } || command.Color.Alpha != 255)
        {
            return SKRectI.Empty;
        }

        SKRect area;
        if (command is { Kind: CommandKind.Image, Target: Raster { Image.AlphaType: SKAlphaType.Opaque } })
        {
            area = command.Area;
        }
        else if (command is { Kind: CommandKind.SlicedImage, Target: Raster { IsMiddleOpaque: true } raster })
        {
            var middle = command.Extra;
            area = new SKRect(
                middle.Left,
                middle.Top,
                command.Area.Right - (raster.Image.Width - middle.Right),
                command.Area.Bottom - (raster.Image.Height - middle.Bottom));
        }
        else
        {
            return SKRectI.Empty;
        }

        // Put on whole pixels, a still picture may lie that much beside where it would be drawn between them.
        var inner = Covered(command.Matrix.MapRect(area));
        inner.Inflate(-(int)MathF.Ceiling(OnGridLeeway + UnseenMove), -(int)MathF.Ceiling(OnGridLeeway + UnseenMove));
        return inner;
    }

    /// <summary>The pixels that lie wholly inside the rectangle.</summary>
    internal static SKRectI Inside(SKRect area) => new(
        (int)MathF.Ceiling(area.Left), (int)MathF.Ceiling(area.Top), (int)MathF.Floor(area.Right), (int)MathF.Floor(area.Bottom));

    private static SKRect Oval(Vector2 center, float radius) =>
        new(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);

    /// <summary>The pixels that a command drawn into <paramref name="area"/> may touch, with a stroke around it.</summary>
    private static SKRect Outset(SKMatrix matrix, SKRect area, float strokeWidth = 0)
    {
        area.Inflate(strokeWidth, strokeWidth);
        var bounds = matrix.MapRect(area);
        bounds.Inflate(SmoothedEdge, SmoothedEdge);
        return bounds;
    }

    /// <summary>The pixels that a picture drawn through the matrix may touch, as far as the circle of its reach goes.</summary>
    private static SKRect ReachOf(Raster raster, SKMatrix matrix)
    {
        // The circle is an ellipse on the screen, whose half-widths are the lengths of the rows of the raster's pixels' matrix.
        var middle = matrix.MapPoint(0.5f, 0.5f);
        var (across, down) = (1 / raster.PixelSize.X, 1 / raster.PixelSize.Y);
        var halfWidth = raster.Reach * new Vector2(matrix.ScaleX * across, matrix.SkewX * down).Length();
        var halfHeight = raster.Reach * new Vector2(matrix.SkewY * across, matrix.ScaleY * down).Length();
        var bounds = new SKRect(middle.X - halfWidth, middle.Y - halfHeight, middle.X + halfWidth, middle.Y + halfHeight);
        bounds.Inflate(SmoothedEdge, SmoothedEdge);
        return bounds;
    }

    /// <summary>The pixels that a rectangle fills without smoothing: those whose middles it holds.</summary>
    private static SKRectI Covered(SKRect area)
    {
        static int Edge(float at) => (int)MathF.Floor(at + 0.5f);
        return new(Edge(area.Left), Edge(area.Top), Edge(area.Right), Edge(area.Bottom));
    }

    private static SKColor ToSkia(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);

    private static float ScaleOf(Matrix3x2 matrix) =>
        MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    /// <summary>The space of a picture, whose y grows downwards from its top-left corner.</summary>
    private static Matrix3x2 Downwards(Vector2 topLeft, Vector2 scale) => new(scale.X, 0, 0, -scale.Y, topLeft.X, topLeft.Y);

    /// <summary>The part of a nine-slice picture's raster that stretches both ways.</summary>
    private static SKRect MiddleOf(Raster raster)
    {
        var (slice, pixels) = (raster.Sprite.Slice!.Value, raster.Scale);
        return new SKRect(
            (int)(slice.Left * pixels.X),
            (int)(slice.Top * pixels.Y),
            raster.Image.Width - (int)(slice.Right * pixels.X),
            raster.Image.Height - (int)(slice.Bottom * pixels.Y));
    }

    /// <summary>
    /// A picture at the size of its raster and upright is drawn pixel for pixel, which needs no filtering and is far
    /// quicker, at the nearest whole pixels; one that moves keeps its place between pixels, so that it glides. A still one
    /// is put on whole pixels only where that moves it less than <see cref="UnseenMove"/>, lest it be seen to settle; further
    /// off, it is copied from a copy of itself drawn from its picture where it lies, as sharp as on whole pixels.
    /// </summary>
    private void PlayImage(SKCanvas canvas, in DrawCommand command, SKPointI offset, bool isStill)
    {
        // A moving picture may borrow a raster made for a scale a little off its own; one at rest looks as if drawn anew.
        var raster = isStill ? Rasters.Exact((Raster)command.Target!, command.RasterScale) : (Raster)command.Target!;
        var image = raster.Image;
        var area = isStill ? raster.Share : command.Area;
        var matrix = command.Matrix;
        _imagePaint.Color = command.Color;
        _imagePaint.ColorFilter = command.Filter;

        // Placed before the offset, so that a picture in a layer lands on the very pixel it lands on without one.
        var target = matrix.MapRect(area);
        var sampling = command.IsReduced ? Reduced : Smooth;
        if (isStill
            && matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0, Persp0: 0, Persp1: 0 }
            && MathF.Abs(target.Width - image.Width) <= OnGridLeeway
            && MathF.Abs(target.Height - image.Height) <= OnGridLeeway)
        {
            var corner = new Vector2(target.MidX - (image.Width / 2f), target.MidY - (image.Height / 2f));
            var onGrid = Vector2.Round(corner);
            if (Vector2.Abs(onGrid - corner) is not { X: < UnseenMove, Y: < UnseenMove })
            {
                // It stays between pixels, drawn once into a copy of the very pixels that the image drawn there covers.
                var covered = Covered(target);
                var placement = matrix;
                placement.TransX -= covered.Left;
                placement.TransY -= covered.Top;
                (image, onGrid) = (Rasters.Placed(raster, placement, covered.Size), new Vector2(covered.Left, covered.Top));
            }

            canvas.SetMatrix(SKMatrix.CreateTranslation(onGrid.X - offset.X, onGrid.Y - offset.Y));
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, _imagePaint);
            return;
        }

        canvas.DrawImage(image, area, sampling, _imagePaint);
    }

    private void PlaySliced(SKCanvas canvas, in DrawCommand command, SKPointI offset, bool isStill)
    {
        var raster = (Raster)command.Target!;
        var (middle, area, scale) = (command.Extra, command.Area, SKMatrix.Identity);
        if (isStill && Rasters.Exact(raster, command.RasterScale) is var exact && exact != raster)
        {
            // The same rectangle, in the exact raster's pixels.
            var ratio = exact.Scale / raster.Scale;
            scale = SKMatrix.CreateScale(1 / ratio.X, 1 / ratio.Y);
            (raster, middle, area) = (exact, MiddleOf(exact), new SKRect(0, 0, area.Right * ratio.X, area.Bottom * ratio.Y));
        }

        _imagePaint.Color = command.Color;
        _imagePaint.ColorFilter = command.Filter;
        var slices = new SKRectI((int)middle.Left, (int)middle.Top, (int)middle.Right, (int)middle.Bottom);
        if (isStill && command.Matrix is { Persp0: 0, Persp1: 0 })
        {
            // Stretching is the costly part, and a still picture's stretch is the same each frame: it is done once, into
            // the very pixels it covers, and copied there.
            var stretch = new SlicedStretch(command.Matrix, scale, slices, area);
            var covered = SKRectI.Ceiling(command.Matrix.PreConcat(scale).MapRect(area), outwards: true);
            canvas.SetMatrix(SKMatrix.CreateTranslation(covered.Left - offset.X, covered.Top - offset.Y));
            canvas.DrawImage(Rasters.Sliced(raster, stretch, covered), 0, 0, SKSamplingOptions.Default, _imagePaint);
            return;
        }

        canvas.Concat(scale);
        canvas.DrawImageNinePatch(raster.Image, slices, area, SKFilterMode.Linear, _imagePaint);
    }

    private void DrawStretched(Sprite sprite, Rect rect, Matrix3x2 pose, SKColor paintColor, SKColorFilter? filter)
    {
        var stretch = rect.Size / sprite.Size;
        var (raster, reduction, scale) = RasterFor(sprite, MathF.Max(stretch.X, stretch.Y), pose);
        var matrix = Device(Downwards(new Vector2(rect.Min.X, rect.Max.Y), rect.Size) * pose);
        var bounds = SKRect.Intersect(Outset(matrix, raster.Share), ReachOf(raster, matrix));
        Add(new(
            CommandKind.Image, matrix, paintColor, 0, raster, filter, raster.Share, default, reduction < MipmapThreshold, bounds, scale));
    }

    private void DrawSliced(Sprite sprite, Insets slice, Rect rect, Matrix3x2 pose, SKColor paintColor, SKColorFilter? filter)
    {
        // Along an axis without borders the picture is scaled, and its borders on the other axis with it.
        var borderScale = slice.Top + slice.Bottom == 0 ? rect.Height / sprite.Size.Y : 1;
        var (raster, _, scale) = RasterFor(sprite, borderScale, pose);
        var unitsPerPixel = new Vector2(borderScale) / raster.Scale;
        var target = rect.Size / unitsPerPixel;
        var matrix = Device(Downwards(new Vector2(rect.Min.X, rect.Max.Y), unitsPerPixel) * pose);
        var area = new SKRect(0, 0, target.X, target.Y);
        var bounds = Outset(matrix, area);
        Add(new(CommandKind.SlicedImage, matrix, paintColor, 0, raster, filter, area, MiddleOf(raster), false, bounds, scale));
    }

    // Scaled objects are mostly on their way to or from their rest size, so the raster is made for that
    // size and only grows, in coarse steps, for an object that is enlarged a good deal.
    private (Raster Raster, float Reduction, float Scale) RasterFor(Sprite sprite, float stretch, Matrix3x2 pose)
    {
        const float Leeway = 1.15f;
        var magnification = _magnification * ScaleOf(pose);
        var growth = magnification <= Leeway ? 1 : float.Exp2(MathF.Ceiling(2 * float.Log2(magnification / Leeway)) / 2);
        var scale = _pixelsPerUnit * stretch * growth;
        return (Rasters.Get(sprite, scale), magnification / growth, scale);
    }

    private SKColor Shape(Color color, bool isTinted = true) =>
        ToSkia(isTinted ? color * _tint : color.WithAlpha(color.A * _tint.A));

    /// <param name="outline">The rectangle around the shape, before it is stroked.</param>
    private void AddShape(CommandKind kind, SKRect area, SKRect extra, SKRect outline, Color color, float strokeWidth)
    {
        var matrix = Device(Matrix3x2.Identity);
        var bounds = Outset(matrix, outline, strokeWidth);
        Add(new(kind, matrix, Shape(color), strokeWidth, null, null, area, extra, false, bounds));
    }

    private void Add(in DrawCommand command) => _commands.Add(command);

    private SKPaint ShapePaint(in DrawCommand command)
    {
        _shapePaint.Color = command.Color;
        _shapePaint.IsStroke = command.StrokeWidth > 0;
        _shapePaint.StrokeWidth = command.StrokeWidth;
        return _shapePaint;
    }

    private SKColorFilter? Filter(Color color, SKBlendMode mode)
    {
        var key = (Color: ToSkia(color.WithAlpha(1)), Mode: mode);
        if (key == (SKColors.White, SKBlendMode.Modulate))
        {
            return null;
        }

        // A frame may hold more than the most, which the next frame's start lets go of.
        if (!_filters.TryGetValue(key, out var filter))
        {
            _filters[key] = filter = SKColorFilter.CreateBlendMode(key.Color, mode);
        }

        return filter;
    }

    private void ClearFilters()
    {
        foreach (var filter in _filters.Values)
        {
            filter.Dispose();
        }

        _filters.Clear();
    }

    private SKMatrix Device(Matrix3x2 local)
    {
        var m = local * _toDevice;
        return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
    }
}
