using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using SkiaSharp;

namespace Pellowyn.Desktop.Windowing;

/// <summary>What fills a window that isn't the shape of the game's screen: a wallpaper, with the screen's shadow on it.</summary>
/// <param name="tile">A square picture that is repeated.</param>
internal sealed class Margins(Sprite tile) : IDisposable
{
    private const int TilesInScreenHeight = 4;
    private const float ShadowInScreenHeights = 0.02f;
    private const int ColourSampleSide = 16;

    private SKPaint? _wallpaper;
    private SKPaint? _shadow;
    private Int2 _window;

    /// <summary>The wallpaper's colour on the whole, for what the system shows of a window before the game draws in it.</summary>
    public SKColor Colour { get; } = AverageOf(tile);

    /// <summary>Covers the window, or only what lies around the screen; the tile is drawn anew only for a new size.</summary>
    public void Draw(SKCanvas canvas, Int2 window, bool aroundScreenOnly)
    {
        var screen = Letterbox.Fit(window);
        if (_wallpaper is null || _shadow is null || window != _window)
        {
            Dispose();
            (_wallpaper, _shadow, _window) = (Wallpaper(screen), Shadow(screen), window);
        }

        var saved = canvas.Save();
        if (aroundScreenOnly)
        {
            canvas.ClipRect(screen.Area, SKClipOperation.Difference);
        }

        // The wallpaper was once painted on black, which shows where the tile is not quite solid.
        canvas.Clear(SKColors.Black);
        canvas.DrawPaint(_wallpaper);
        canvas.DrawRect(screen.Area, _shadow);
        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        _wallpaper?.Shader?.Dispose();
        _wallpaper?.Dispose();
        _shadow?.MaskFilter?.Dispose();
        _shadow?.Dispose();
    }

    private static SKColor AverageOf(Sprite tile)
    {
        var pixels = tile.ToPixels(ColourSampleSide);
        var sums = new int[3];
        for (var i = 0; i < pixels.Length; i++)
        {
            // On black, as the wallpaper is painted.
            if (i % 4 < 3)
            {
                sums[i % 4] += pixels[i] * pixels[i - (i % 4) + 3] / byte.MaxValue;
            }
        }

        var count = pixels.Length / 4;
        return new SKColor((byte)(sums[0] / count), (byte)(sums[1] / count), (byte)(sums[2] / count));
    }

    private static SKPaint Shadow(Letterbox screen) =>
        new() { MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, screen.Height * ShadowInScreenHeights) };

    private SKPaint Wallpaper(Letterbox screen)
    {
        var side = (screen.Height / TilesInScreenHeight) + 1;
        using var image = SKImage.FromPixelCopy(new SKImageInfo(side, side, SKColorType.Rgba8888), tile.ToPixels(side));
        return new SKPaint { Shader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat) };
    }
}
