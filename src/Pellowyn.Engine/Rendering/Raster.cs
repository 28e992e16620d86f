using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>A sprite as pixels at one scale, without the empty margin around it.</summary>
internal sealed class Raster : IDisposable
{
    private const int LargestSide = 4096;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public Raster(Sprite sprite, float scale)
    {
        Sprite = sprite;
        RequestedScale = scale;
        var size = SizeFor(sprite, scale);
        (Scale, PixelSize) = (size / sprite.Size, size);

        using var bitmap = new SKBitmap(new SKImageInfo((int)size.X, (int)size.Y));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Scale.X, Scale.Y);
            canvas.DrawPicture(sprite.Picture);
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (used, reach) = sprite.Slice is null
            ? UsedArea(pixels, bitmap.Width, bitmap.Height)
            : (bitmap.Info.Rect, (size / 2).Length());
        Reach = reach;
        Share = new SKRect(used.Left / size.X, used.Top / size.Y, used.Right / size.X, used.Bottom / size.Y);

        // An image known to be opaque is copied to the screen and not blended, which is far quicker in software.
        var isOpaque = IsOpaque(pixels);
        if (sprite.Slice is { } slice)
        {
            var (left, top) = ((int)(slice.Left * Scale.X), (int)(slice.Top * Scale.Y));
            var (right, bottom) = (bitmap.Width - (int)(slice.Right * Scale.X), bitmap.Height - (int)(slice.Bottom * Scale.Y));
            IsMiddleOpaque = right > left && bottom > top;
            for (var y = top; IsMiddleOpaque && y < bottom; y++)
            {
                IsMiddleOpaque = IsOpaque(pixels.Slice((y * bitmap.Width) + left, right - left));
            }
        }

        using var whole = bitmap.PeekPixels();
        using var part = whole.ExtractSubset(used)!;
        using var typed = part.WithAlphaType(isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        Image = SKImage.FromPixelCopy(typed);
    }

    public Sprite Sprite { get; }

    /// <summary>Whether a sliced picture's middle, which is stretched over all but its borders, has no clear pixel.</summary>
    public bool IsMiddleOpaque { get; }

    public SKImage Image { get; }

    public float RequestedScale { get; }

    /// <summary>Pixels for each unit of the sprite.</summary>
    public Vector2 Scale { get; }

    /// <summary>The pixels of the whole sprite, before the empty margin is cut off: the one thing that its look depends on.</summary>
    public Vector2 PixelSize { get; }

    /// <summary>The part of the sprite that the image covers, from 0 to 1 and from the top left.</summary>
    public SKRect Share { get; }

    /// <summary>
    /// How far from the middle of the whole sprite its pixels reach, in the raster's pixels, with the clear pixel around
    /// them: a turned picture touches no more than this circle does, which for a round one is far less than its square.
    /// </summary>
    public float Reach { get; }

    public long LastUse { get; set; }

    /// <summary>
    /// The sprite drawn anew from its picture through <paramref name="placement"/>, which takes the unit square to pixels,
    /// onto pixels of the given size, as far as the image reaches and of the image's kind: as sharp as the image, wherever
    /// it lies.
    /// </summary>
    public SKImage DrawnAt(SKMatrix placement, SKSizeI size)
    {
        using var surface = SKSurface.Create(Image.Info.WithSize(Math.Max(1, size.Width), Math.Max(1, size.Height)));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(placement);
        canvas.ClipRect(Share);
        if (Image.AlphaType == SKAlphaType.Opaque)
        {
            // The image beneath fills what the picture's smoothed edges cover in part, lest an opaque copy have a dark rim.
            canvas.DrawImage(Image, Share, Smooth);
        }

        canvas.Scale(1 / Sprite.Size.X, 1 / Sprite.Size.Y);
        canvas.DrawPicture(Sprite.Picture);
        return surface.Snapshot();
    }

    /// <summary>
    /// The image stretched as a sliced picture, cut to the pixels <paramref name="covered"/>: the very pixels that stretching
    /// it there on the screen gives, to be copied and not stretched again each frame.
    /// </summary>
    public SKImage SlicedAt(in SlicedStretch stretch, SKRectI covered)
    {
        // Drawn from the screen's own corner, where the stretch lies on the screen, for the drawing samples the image
        // through the inverse of the whole placement, which rounds otherwise once moved by whole pixels; but for what lies
        // off the screen's left or top, only the covered pixels are touched.
        var corner = new SKPointI(Math.Min(covered.Left, 0), Math.Min(covered.Top, 0));
        var drawn = SKRectI.Create(
            covered.Left - corner.X, covered.Top - corner.Y, Math.Max(1, covered.Width), Math.Max(1, covered.Height));
        var info = new SKImageInfo(drawn.Right, drawn.Bottom, Image.ColorType, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.ClipRect(drawn);
            canvas.Clear(SKColors.Transparent);
            var matrix = stretch.Matrix;
            (matrix.TransX, matrix.TransY) = (matrix.TransX - corner.X, matrix.TransY - corner.Y);
            canvas.SetMatrix(matrix);
            canvas.Concat(stretch.Scale);
            canvas.DrawImageNinePatch(Image, stretch.Middle, stretch.Area, SKFilterMode.Linear);
        }

        using var whole = bitmap.PeekPixels();
        var all = MemoryMarshal.Cast<byte, uint>(whole.GetPixelSpan());
        var isOpaque = true;
        for (var row = drawn.Top; isOpaque && row < drawn.Bottom; row++)
        {
            isOpaque = IsOpaque(all.Slice((row * bitmap.Width) + drawn.Left, drawn.Width));
        }

        using var pixels = whole.ExtractSubset(drawn)!;
        using var typed = pixels.WithAlphaType(isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixelCopy(typed);
    }

    public void Dispose() => Image.Dispose();

    /// <summary>The pixels that the whole sprite takes at the scale.</summary>
    public static Vector2 SizeFor(Sprite sprite, float scale) =>
        Vector2.Clamp(Vector2.Round(sprite.Size * scale), Vector2.One, new Vector2(LargestSide));

    /// <summary>Whether no pixel lets anything beneath show through: each has the highest alpha.</summary>
    private static bool IsOpaque(ReadOnlySpan<uint> pixels) => !pixels.ContainsAnyInRange(0u, 0xFEFFFFFFu);

    // One clear pixel stays on every side, so that edges are smoothed when the image is turned.
    private static (SKRectI Used, float Reach) UsedArea(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var middle = new Vector2(width, height) / 2;
        var (left, top, right, bottom, farthest) = (width, height, 0, 0, 0f);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is var first and >= 0)
            {
                var last = row.LastIndexOfAnyExcept(0u);
                (left, right) = (Math.Min(left, first), Math.Max(right, last + 1));
                (top, bottom) = (Math.Min(top, y), y + 1);

                // A row's farthest point is a corner of its first or its last pixel, whose outer side is one pixel on.
                var dy = MathF.Max(MathF.Abs(y - middle.Y), MathF.Abs(y + 1 - middle.Y));
                var dx = MathF.Max(MathF.Abs(first - middle.X), MathF.Abs(last + 1 - middle.X));
                farthest = MathF.Max(farthest, new Vector2(dx, dy).Length());
            }
        }

        return right == 0
            ? (new SKRectI(0, 0, 1, 1), 1)
            : (new SKRectI(Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(width, right + 1), Math.Min(height, bottom + 1)),
                farthest + MathF.Sqrt(2));
    }
}
