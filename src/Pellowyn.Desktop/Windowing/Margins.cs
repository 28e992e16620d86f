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

    private SKImage? _picture;

    /// <summary>Covers the whole window; the picture is painted once for each size and then only copied.</summary>
    public void Draw(SKCanvas canvas, Int2 window)
    {
        if (_picture is null || window != new Int2(_picture.Width, _picture.Height))
        {
            Dispose();
            _picture = Paint(window);
        }

        canvas.DrawImage(_picture, 0, 0, SKSamplingOptions.Default);
    }

    public void Dispose() => _picture?.Dispose();

    private SKImage Paint(Int2 window)
    {
        var screen = Letterbox.Fit(window);
        var side = (screen.Height / TilesInScreenHeight) + 1;
        using var image = SKImage.FromPixelCopy(new SKImageInfo(side, side, SKColorType.Rgba8888), tile.ToPixels(side));
        using var repeated = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
        using var wallpaper = new SKPaint { Shader = repeated };
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, screen.Height * ShadowInScreenHeights);
        using var shadow = new SKPaint { MaskFilter = blur };

        using var surface = SKSurface.Create(new SKImageInfo(window.X, window.Y).WithAlphaType(SKAlphaType.Opaque));
        surface.Canvas.DrawPaint(wallpaper);
        surface.Canvas.DrawRect(screen.Area, shadow);
        return surface.Snapshot();
    }
}
