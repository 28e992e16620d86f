/*
 * Draws the same fixed picture each time, a backdrop, overlapping sprites and outlined labels, so
 * that its cost depends on the machine and the size but not on the game's scene. The Skia objects
 * are made once, at construction, and Draw only uses them; the timing is left to the caller. The
 * instance owns them until Dispose.
 */
using Pellowyn.Playtest.Hosting;
using SkiaSharp;

namespace Pellowyn.Playtest.Benchmarks;

/// <summary>A busy frame drawn straight on Skia, which says how quick this machine is right now, at a given size.</summary>
internal sealed class ReferenceFrame : IDisposable
{
    private const int SpriteSide = 64;
    private const int Sprites = 240;
    private const int RotatedSprites = 40;
    private const int Columns = 12;
    private const int Labels = 12;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly float _scale;
    private readonly SKSurface _surface;
    private readonly SKImage _backdrop;
    private readonly SKImage _sprite;
    /// <summary>
    /// Read from the game's content folder, so that the labels don't depend on the fonts installed
    /// on the machine.
    /// </summary>
    private readonly SKTypeface _typeface =
        SKTypeface.FromFile(Path.Combine(HeadlessGame.ContentFolder, "fonts", "Nunito-ExtraBold.ttf"));
    private readonly SKPaint _fill = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKPaint _outline;
    private readonly SKFont _font;

    /// <summary>The frame laid out for 540 x 960 and scaled to the size, its sprites drawn at their own size.</summary>
    public ReferenceFrame(int width, int height)
    {
        _scale = (float)height / HeadlessHost.PictureHeight;
        _surface = SKSurface.Create(new SKImageInfo(width, height));
        _backdrop = Paint(width, height, canvas => canvas.Clear(SKColors.YellowGreen));
        // Rounded to whole pixels, because the ball is painted at the size it is drawn: 64 at a
        // height of 960, and 127 (from 126.67) at 1900.
        var side = (int)MathF.Round(SpriteSide * _scale);
        _sprite = Paint(side, side, canvas => DrawBall(canvas, side));
        _outline = new() { Color = SKColors.SaddleBrown, IsAntialias = true, IsStroke = true, StrokeWidth = 5 * _scale };
        _font = new SKFont(_typeface, 28 * _scale);
    }

    public void Draw()
    {
        var canvas = _surface.Canvas;
        var half = _sprite.Width / 2f;
        canvas.DrawImage(_backdrop, 0, 0, Smooth);
        for (var i = 0; i < Sprites; i++)
        {
            // Between pixels, as the sprites of a moving scene are.
            var (row, column) = Math.DivRem(i, Columns);
            canvas.Save();
            // Steps smaller than 64 make the sprites overlap. The last one, in column 11 and row
            // 19, has its middle at 502.7 and 923.6 before scaling, so it still fits into 540 x
            // 960.
            canvas.Translate(((column * 42.3f) + 37.4f) * _scale, ((row * 46.7f) + 36.3f) * _scale);
            // 240 / 40 is 6, so every sixth sprite is turned, two in each row of 12.
            canvas.RotateDegrees(i % (Sprites / RotatedSprites) == 0 ? 25 : 0);
            canvas.DrawImage(_sprite, -half, -half, Smooth);
            canvas.Restore();
        }

        for (var i = 0; i < Labels; i++)
        {
            var (x, y) = (160 * _scale, (60 + (i * 76)) * _scale);
            // The outline goes first, so that the fill covers the inner half of its stroke and the
            // letters keep their full shape.
            canvas.DrawText("Pellowyn 12/34", x, y, SKTextAlign.Left, _font, _outline);
            canvas.DrawText("Pellowyn 12/34", x, y, SKTextAlign.Left, _font, _fill);
        }
    }

    public void Dispose()
    {
        foreach (var owned in (IDisposable[])[_surface, _backdrop, _sprite, _font, _typeface, _fill, _outline])
        {
            owned.Dispose();
        }
    }

    private static void DrawBall(SKCanvas canvas, int side)
    {
        using var paint = new SKPaint { Color = SKColors.HotPink, IsAntialias = true };
        canvas.DrawCircle(side / 2f, side / 2f, (side / 2f) - 1, paint);
    }

    private static SKImage Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas);
        // The snapshot outlives the surface, and the caller has to dispose of it.
        return surface.Snapshot();
    }
}
