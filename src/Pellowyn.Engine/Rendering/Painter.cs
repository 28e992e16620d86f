using System.Numerics;
using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>What a <see cref="Renderer"/> draws with: in its object's space, y upwards, tinted by its colour.</summary>
public sealed class Painter : IDisposable
{
    private const int MostFilters = 256;

    // Below this share of its raster's size a picture would shimmer without smaller copies to sample from.
    private const float MipmapThreshold = 0.55f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKPaint _imagePaint = new();
    private readonly SKPaint _shapePaint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPath _unitTriangle = SKPath.ParseSvgPathData("M0 0H1L0 1Z");
    private readonly Dictionary<(SKColor, SKBlendMode), SKColorFilter> _filters = [];
    private SKCanvas _canvas = null!;
    private Matrix3x2 _toDevice;
    private Color _tint;
    private Color? _silhouette;
    private float _pixelsPerUnit;
    private float _magnification;

    internal Painter()
    {
    }

    internal RasterCache Rasters { get; } = new();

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

        _imagePaint.Color = ToSkia(Color.White.WithAlpha(color.A * (_silhouette?.A ?? 1)));
        _imagePaint.ColorFilter = _silhouette is { } flat ? Filter(flat, SKBlendMode.SrcIn) : Filter(color, SKBlendMode.Modulate);
        if (sprite.Slice is { } slice)
        {
            DrawSliced(sprite, slice, rect, pose);
        }
        else
        {
            DrawStretched(sprite, rect, pose);
        }
    }

    public void FillRect(Rect rect, Color color)
    {
        SetMatrix(Matrix3x2.Identity);
        _canvas.DrawRect(rect.Min.X, rect.Min.Y, rect.Width, rect.Height, Shape(color, 0));
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        SetMatrix(Matrix3x2.Identity);
        _canvas.DrawRoundRect(rect.Min.X, rect.Min.Y, rect.Width, rect.Height, radius, radius, Shape(color, 0));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        SetMatrix(Matrix3x2.Identity);
        _canvas.DrawCircle(center.X, center.Y, radius, Shape(color, 0));
    }

    /// <summary>A straight stroke with square-cut ends.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        SetMatrix(Matrix3x2.Identity);
        _canvas.DrawLine(from.X, from.Y, to.X, to.Y, Shape(color, width));
    }

    /// <summary>A stroke along a circle; the angles are degrees, anticlockwise from the right.</summary>
    public void DrawArc(Vector2 center, float radius, float startAngle, float sweep, float width, Color color)
    {
        SetMatrix(Matrix3x2.Identity);
        var oval = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        _canvas.DrawArc(oval, startAngle, sweep, useCenter: false, Shape(color, width));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        SetMatrix(new Matrix3x2(b.X - a.X, b.Y - a.Y, c.X - a.X, c.Y - a.Y, a.X, a.Y));
        _canvas.DrawPath(_unitTriangle, Shape(color, 0));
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
        SetMatrix(Downwards(origin, Vector2.One));
        _canvas.DrawText(glyphs, 0, 0, Shape(color, strokeWidth, isTinted));
    }

    /// <param name="pixelsPerUnit">Raster pixels for each unit of the object's space when no object is scaled.</param>
    internal void Begin(SKCanvas canvas, in DrawItem item, Matrix3x2 screenToDevice, float pixelsPerUnit)
    {
        var renderer = (Renderer)item.Component;
        _canvas = canvas;
        _toDevice = item.ToScreen * screenToDevice;
        _tint = renderer.Color.WithAlpha(renderer.Color.A * item.Alpha);
        _silhouette = renderer.Silhouette;
        _pixelsPerUnit = pixelsPerUnit;
        _magnification = ScaleOf(item.ToScreen) / item.PixelsPerUnit;
    }

    private static SKColor ToSkia(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);

    private static float ScaleOf(Matrix3x2 matrix) =>
        MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    /// <summary>The space of a picture, whose y grows downwards from its top-left corner.</summary>
    private static Matrix3x2 Downwards(Vector2 topLeft, Vector2 scale) => new(scale.X, 0, 0, -scale.Y, topLeft.X, topLeft.Y);

    private void DrawStretched(Sprite sprite, Rect rect, Matrix3x2 pose)
    {
        var stretch = rect.Size / sprite.Size;
        var (raster, reduction) = RasterFor(sprite, MathF.Max(stretch.X, stretch.Y), pose);
        SetMatrix(Downwards(new Vector2(rect.Min.X, rect.Max.Y), rect.Size) * pose);
        _canvas.DrawImage(raster.Image, raster.Share, reduction < MipmapThreshold ? Reduced : Smooth, _imagePaint);
    }

    private void DrawSliced(Sprite sprite, Insets slice, Rect rect, Matrix3x2 pose)
    {
        // Along an axis without borders the picture is scaled, and its borders on the other axis with it.
        var borderScale = slice.Top + slice.Bottom == 0 ? rect.Height / sprite.Size.Y : 1;
        var (raster, _) = RasterFor(sprite, borderScale, pose);
        var pixels = raster.Scale;
        var middle = new SKRectI(
            (int)(slice.Left * pixels.X),
            (int)(slice.Top * pixels.Y),
            raster.Image.Width - (int)(slice.Right * pixels.X),
            raster.Image.Height - (int)(slice.Bottom * pixels.Y));
        var unitsPerPixel = new Vector2(borderScale) / pixels;
        var target = rect.Size / unitsPerPixel;
        SetMatrix(Downwards(new Vector2(rect.Min.X, rect.Max.Y), unitsPerPixel) * pose);
        _canvas.DrawImageNinePatch(raster.Image, middle, new SKRect(0, 0, target.X, target.Y), SKFilterMode.Linear, _imagePaint);
    }

    // Scaled objects are mostly on their way to or from their rest size, so the raster is made for that
    // size and only grows, in coarse steps, for an object that is enlarged a good deal.
    private (Raster Raster, float Reduction) RasterFor(Sprite sprite, float stretch, Matrix3x2 pose)
    {
        const float Leeway = 1.15f;
        var magnification = _magnification * ScaleOf(pose);
        var growth = magnification <= Leeway ? 1 : float.Exp2(MathF.Ceiling(2 * float.Log2(magnification / Leeway)) / 2);
        return (Rasters.Get(sprite, _pixelsPerUnit * stretch * growth), magnification / growth);
    }

    private SKPaint Shape(Color color, float strokeWidth, bool isTinted = true)
    {
        _shapePaint.Color = ToSkia(isTinted ? color * _tint : color.WithAlpha(color.A * _tint.A));
        _shapePaint.IsStroke = strokeWidth > 0;
        _shapePaint.StrokeWidth = strokeWidth;
        return _shapePaint;
    }

    private SKColorFilter? Filter(Color color, SKBlendMode mode)
    {
        var key = (Color: ToSkia(color.WithAlpha(1)), Mode: mode);
        if (key == (SKColors.White, SKBlendMode.Modulate))
        {
            return null;
        }

        if (!_filters.TryGetValue(key, out var filter))
        {
            if (_filters.Count == MostFilters)
            {
                ClearFilters();
            }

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

    private void SetMatrix(Matrix3x2 local)
    {
        var m = local * _toDevice;
        _canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }
}
