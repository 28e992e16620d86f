using System.Numerics;
using System.Xml.Linq;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Rendering;
using Pellowyn.Tests.Engine.UI;
using SkiaSharp;

namespace Pellowyn.Tests.Engine.Rendering;

public sealed class SettlingTests
{
    /// <summary>How far a picture may be moved onto whole pixels without its being seen to jump.</summary>
    private const float UnseenMove = 0.25f;

    /// <summary>How far, in pixels, the middle of its brightness may stray where it only comes out sharper.</summary>
    private const float Unmoved = 0.02f;

    /// <summary>The share of its sharpness on whole pixels that a picture keeps between them.</summary>
    private const double AsSharp = 0.95;

    private const int Width = 540;

    private const int Side = 10;

    private const float RestingSide = 300;

    // The picture glides in from the left and stops this many screen units from a place on whole pixels, half a pixel each.
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(1, false, false)]
    [InlineData(0.2f, true, true)]
    [InlineData(0.2f, false, true)]
    public void APictureThatComesToRestStaysWhereItStopped(float offGrid, bool keepsLayers, bool isPutOnGrid)
    {
        using var bench = new Workbench();
        using var picture = new Picture(keepsLayers, width: Width);
        var star = bench.Canvas.AddImage("icons/star", Place.Middle.Sized(200));
        var rest = star.Transform.AnchoredPosition + new Vector2(offGrid, 0);

        List<Vector2> places = [];
        byte[] frame = [];
        foreach (var left in (float[])[30, 20, 10, 0, 0, 0, 0])
        {
            star.Transform.AnchoredPosition = rest - new Vector2(left, 0);
            bench.Step();
            places.Add(Centre(frame = picture.Draw()));
        }

        // The first frame at rest is drawn where the picture really is, between pixels; the later ones must not leave it, and
        // one that stays between pixels must not move at all.
        var stopped = places[3];
        var leeway = isPutOnGrid ? UnseenMove : Unmoved;
        Assert.All(places[4..], place => Assert.True(Vector2.Distance(place, stopped) < leeway, $"{stopped} -> {place}"));

        // Close enough, it is drawn pixel for pixel, as it is where it lies on whole pixels.
        star.Transform.AnchoredPosition = rest - new Vector2(offGrid, 0);
        bench.Step();
        picture.Draw();
        var onGrid = picture.Draw();
        Assert.Equal(isPutOnGrid, Vector2.Distance(Centre(onGrid), places[^1]) == 0);

        // Wherever it rests, it is as sharp as on whole pixels; a copy filtered between them would be a quarter softer.
        var (sharpness, onGridSharpness) = (Sharpness(frame), Sharpness(onGrid));
        Assert.True(sharpness >= AsSharp * onGridSharpness, $"{sharpness} against {onGridSharpness} on whole pixels");
    }

    // The star comes to rest at its size after it was drawn larger on its way in, or after a star a little larger stood
    // where it will rest a moment before; either left a raster that a picture near its size may borrow.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APictureAtRestLooksAsIfDrawnAnewWhateverWasDrawnBefore(bool growsIn)
    {
        using var bench = new Workbench();
        using var window = new Picture(keepsLayers: true, drawsChangesOnly: true, width: Width);
        var star = bench.Canvas.AddImage("icons/star", Place.Middle.Sized(RestingSide));
        var before = bench.Canvas.AddImage("icons/star", Place.Middle.Sized(RestingSide * 1.1f));
        star.SceneObject.SetActive(growsIn);
        before.SceneObject.SetActive(!growsIn);
        foreach (var growth in growsIn ? (float[])[1.14f, 1.1f, 1.06f, 1.02f] : [1])
        {
            star.Transform.Size = new Vector2(RestingSide * growth);
            bench.Step();
            window.DrawFrame();
        }

        before.SceneObject.SetActive(false);
        star.SceneObject.SetActive(true);
        star.Transform.Size = new Vector2(RestingSide);
        foreach (var frame in (int[])[0, 1, 2])
        {
            bench.Step();
            window.DrawFrame();
        }

        using var fresh = new Picture(keepsLayers: true, width: Width);
        fresh.DrawFrame();
        fresh.DrawFrame();
        Assert.Null(fresh.Difference(window.Pixels, fresh.Pixels));
    }

    [Fact]
    public void ACopyMadeWhereAStillPictureLiesIsWholeAndKeptWhileItIsDrawnAndLetGoAfterASecond()
    {
        using var cache = new RasterCache();
        var svg = $"<svg viewBox='0 0 {Side} {Side}'><rect width='{Side}' height='{Side}' fill='#fff'/></svg>";
        var raster = cache.Get(new Sprite("square", "square.svg", XElement.Parse(svg)), 1);
        var placement = SKMatrix.CreateScaleTranslation(Side, Side, -0.5f, -0.5f);
        SKImage Copy() => cache.Placed(raster, placement, new SKSizeI(Side, Side));

        // An opaque picture half a pixel off is still opaque to its edges, not darkened where its edge crosses a pixel.
        var first = Copy();
        Assert.Equal(SKAlphaType.Opaque, first.AlphaType);
        using (var pixels = first.PeekPixels())
        {
            Assert.All(pixels.GetPixelSpan<uint>().ToArray(), pixel => Assert.Equal(0xFFFFFFFFu, pixel));
        }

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

    /// <summary>How much the brightness changes from pixel to neighbour, squared: a softened edge changes less.</summary>
    private static double Sharpness(byte[] frame)
    {
        var sum = 0.0;
        for (var i = 0; i + (4 * (Width + 1)) < frame.Length; i += 4)
        {
            var cover = frame[i] + frame[i + 1] + frame[i + 2];
            var right = frame[i + 4] + frame[i + 5] + frame[i + 6] - cover;
            var below = frame[i + (4 * Width)] + frame[i + (4 * Width) + 1] + frame[i + (4 * Width) + 2] - cover;
            sum += ((double)right * right) + ((double)below * below);
        }

        return sum;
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
