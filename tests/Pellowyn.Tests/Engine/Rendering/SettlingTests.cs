using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Rendering;
using Pellowyn.Tests.Engine.UI;
using SkiaSharp;

namespace Pellowyn.Tests.Engine.Rendering;

public sealed class SettlingTests
{
    /// <summary>How far a picture may be moved onto whole pixels without its being seen to jump.</summary>
    private const float UnseenMove = 0.25f;

    private const int Width = 540;

    // The picture glides in from the left and stops this many screen units from a place on whole pixels, half a pixel each.
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(1, false, false)]
    [InlineData(0.2f, true, true)]
    [InlineData(0.2f, false, true)]
    public void APictureThatComesToRestStaysWhereItStopped(float offGrid, bool keepsLayers, bool isPutOnGrid)
    {
        using var bench = new Workbench();
        using var picture = new Picture(keepsLayers, Width);
        var star = bench.Canvas.AddImage("icons/star", Place.Middle.Sized(200));
        var rest = star.Transform.AnchoredPosition + new Vector2(offGrid, 0);

        List<Vector2> places = [];
        foreach (var left in (float[])[30, 20, 10, 0, 0, 0, 0])
        {
            star.Transform.AnchoredPosition = rest - new Vector2(left, 0);
            bench.Step();
            places.Add(Centre(picture.Draw()));
        }

        // The first frame at rest is drawn where the picture really is, between pixels; the later ones must not leave it.
        var stopped = places[3];
        Assert.All(places[4..], place => Assert.True(Vector2.Distance(place, stopped) < UnseenMove, $"{stopped} -> {place}"));

        // Close enough, it is drawn pixel for pixel, as it is where it lies on whole pixels.
        star.Transform.AnchoredPosition = rest - new Vector2(offGrid, 0);
        bench.Step();
        picture.Draw();
        Assert.Equal(isPutOnGrid, Vector2.Distance(Centre(picture.Draw()), places[^1]) == 0);
    }

    [Fact]
    public void ACopyMadeWhereAStillPictureLiesIsKeptWhileItIsDrawnAndLetGoAfterASecond()
    {
        using var cache = new RasterCache();
        using var image = SKImage.Create(new SKImageInfo(10, 10));
        var placement = SKMatrix.CreateTranslation(0.5f, 0.5f);
        var area = SKRect.Create(10, 10);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        SKImage Copy() => cache.Placed(image, placement, area, sampling, new SKSizeI(11, 11));

        var first = Copy();
        for (var frame = 0; frame < 200; frame++)
        {
            Assert.Same(first, Copy());
            cache.EndFrame();
        }

        for (var frame = 0; frame < 120; frame++)
        {
            cache.EndFrame();
        }

        Assert.Equal(IntPtr.Zero, first.Handle);
        Assert.NotSame(first, Copy());
    }

    /// <summary>Where the picture lies on the black frame: the middle of its pixels, each weighed by its brightness.</summary>
    private static Vector2 Centre(byte[] frame)
    {
        var (sum, weight) = (Vector2.Zero, 0.0);
        for (var i = 0; i < frame.Length; i += 4)
        {
            var cover = frame[i] + frame[i + 1] + frame[i + 2];
            sum += cover * new Vector2(i / 4 % Width, i / 4 / Width);
            weight += cover;
        }

        return sum / (float)weight;
    }
}
