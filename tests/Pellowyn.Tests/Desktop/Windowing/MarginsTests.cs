using Pellowyn.Desktop.Windowing;
using Pellowyn.Engine.Rendering;
using Pellowyn.Playtest;
using SkiaSharp;

namespace Pellowyn.Tests.Desktop.Windowing;

public sealed class MarginsTests
{
    private const int Tolerance = 4;

    [Fact]
    public void WhatAGrowingWindowShowsFirstIsTheColourOfItsMargins()
    {
        var tile = new ArtLibrary(Path.Combine(HeadlessGame.ContentFolder, "art"))["backdrops/margins"];
        using var margins = new Margins(tile);
        using var bitmap = new SKBitmap(1200, 400);
        using (var canvas = new SKCanvas(bitmap))
        {
            margins.Draw(canvas, new(bitmap.Width, bitmap.Height), aroundScreenOnly: false);
        }

        // The left margin, well clear of the screen's shadow.
        var (red, green, blue, count) = (0L, 0L, 0L, 0L);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width / 4; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                (red, green, blue, count) = (red + pixel.Red, green + pixel.Green, blue + pixel.Blue, count + 1);
            }
        }

        Assert.InRange(margins.Colour.Red, (red / count) - Tolerance, (red / count) + Tolerance);
        Assert.InRange(margins.Colour.Green, (green / count) - Tolerance, (green / count) + Tolerance);
        Assert.InRange(margins.Colour.Blue, (blue / count) - Tolerance, (blue / count) + Tolerance);
    }
}
