using Pellowyn.Playtest.Hosting;
using SkiaSharp;

namespace Pellowyn.Playtest.Benchmarks;

/// <summary>A busy frame drawn straight on Skia, which says how quick this machine is right now.</summary>
internal sealed class ReferenceFrame : IDisposable
{
    private const int Width = HeadlessHost.PictureWidth;
    private const int Height = HeadlessHost.PictureHeight;
    private const int SpriteSide = 64;
    private const int Sprites = 240;
    private const int RotatedSprites = 40;
    private const int Columns = 12;
    private const int Labels = 12;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Width, Height));
    private readonly SKImage _backdrop = Paint(Width, Height, canvas => canvas.Clear(SKColors.YellowGreen));
    private readonly SKImage _sprite = Paint(SpriteSide, SpriteSide, DrawBall);
    private readonly SKTypeface _typeface =
        SKTypeface.FromFile(Path.Combine(HeadlessGame.ContentFolder, "fonts", "Nunito-ExtraBold.ttf"));
    private readonly SKPaint _fill = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKPaint _outline =
        new() { Color = SKColors.SaddleBrown, IsAntialias = true, IsStroke = true, StrokeWidth = 5 };
    private readonly SKFont _font;

    public ReferenceFrame() => _font = new SKFont(_typeface, 28);

    public void Draw()
    {
        var canvas = _surface.Canvas;
        canvas.DrawImage(_backdrop, 0, 0, Smooth);
        for (var i = 0; i < Sprites; i++)
        {
            // Between pixels, as the sprites of a moving scene are.
            var (row, column) = Math.DivRem(i, Columns);
            canvas.Save();
            canvas.Translate((column * 42.3f) + 37.4f, (row * 46.7f) + 36.3f);
            canvas.RotateDegrees(i % (Sprites / RotatedSprites) == 0 ? 25 : 0);
            canvas.DrawImage(_sprite, -SpriteSide / 2f, -SpriteSide / 2f, Smooth);
            canvas.Restore();
        }

        for (var i = 0; i < Labels; i++)
        {
            canvas.DrawText("Pellowyn 12/34", 160, 60 + (i * 76), SKTextAlign.Left, _font, _outline);
            canvas.DrawText("Pellowyn 12/34", 160, 60 + (i * 76), SKTextAlign.Left, _font, _fill);
        }
    }

    public void Dispose()
    {
        foreach (var owned in (IDisposable[])[_surface, _backdrop, _sprite, _font, _typeface, _fill, _outline])
        {
            owned.Dispose();
        }
    }

    private static void DrawBall(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.HotPink, IsAntialias = true };
        canvas.DrawCircle(SpriteSide / 2f, SpriteSide / 2f, (SpriteSide / 2f) - 1, paint);
    }

    private static SKImage Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas);
        return surface.Snapshot();
    }
}
