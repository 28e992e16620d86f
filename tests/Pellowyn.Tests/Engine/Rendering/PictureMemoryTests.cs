using System.Numerics;
using System.Runtime.CompilerServices;
using System.Xml.Linq;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Rendering;
using Pellowyn.Tests.Engine.UI;

namespace Pellowyn.Tests.Engine.Rendering;

public sealed class PictureMemoryTests
{
    private const int Side = 100;
    private const int RasterBytes = Side * Side * 4;

    [Fact]
    public void OverTheBudgetTheLeastRecentlyDrawnGoFirstButNothingDrawnWithinASecond()
    {
        Sprite[] sprites = [Square("a"), Square("b"), Square("c")];
        using var cache = new RasterCache { Budget = 2 * RasterBytes };
        var first = Array.ConvertAll(sprites, sprite => cache.Get(sprite, 1));
        cache.EndFrame();
        Assert.Equal(3 * RasterBytes, cache.Bytes);

        for (var frame = 1; frame <= 61; frame++)
        {
            cache.Get(sprites[1], 1);
            cache.Get(sprites[2], 0.95f);
            cache.EndFrame();
            Assert.Equal(frame <= 60 ? 3 * RasterBytes : 2 * RasterBytes, cache.Bytes);
        }

        Assert.Same(first[1], cache.Get(sprites[1], 1));
        Assert.Same(first[2], cache.Get(sprites[2], 1));
        Assert.NotSame(first[0], cache.Get(sprites[0], 1));
    }

    /// <summary>
    /// A still picture's copy stays while it is drawn now and then, and for a second after; beyond the budget, as when each
    /// frame of a drag to a new size places the pictures anew, those drawn longest ago go first, never one of this frame.
    /// </summary>
    [Fact]
    public void CopiesOfStillPicturesStayWhileDrawnAndTheOldestGoBeyondTheBudget()
    {
        using var cache = new RasterCache { Budget = 3 * RasterBytes };
        var raster = cache.Get(Square("a"), 1);
        var size = new SkiaSharp.SKSizeI(Side, Side);
        SkiaSharp.SKImage Place(float x, float y) => cache.Placed(raster, SkiaSharp.SKMatrix.CreateTranslation(x, y), size);
        var (always, sometimes) = (Place(0.5f, 0), Place(0.25f, 0));
        cache.EndFrame();
        for (var frame = 1; frame <= 30; frame++)
        {
            Assert.Same(always, Place(0.5f, 0));
            if (frame % 3 == 0)
            {
                Assert.Same(sometimes, Place(0.25f, 0));
            }

            cache.EndFrame();
        }

        for (var frame = 1; frame <= 30; frame++)
        {
            Assert.Same(always, Place(0.5f, 0));
            Place(0.5f, frame / 4f);
            cache.EndFrame();
            Assert.InRange(cache.CopiedBytes, 2 * RasterBytes, 3 * RasterBytes);
        }
    }

    /// <summary>
    /// A strip of still panels that runs off the screen, beneath a picture that moves, is drawn into a layer; only the
    /// panel on the screen is copied, not those that the layer never shows.
    /// </summary>
    [Fact]
    public void OnlyWhatLiesOnTheScreenOfAStillStripIsCopied()
    {
        using var bench = new Workbench();
        var panelSize = new Vector2(700, 1100);
        for (var i = 0; i < 6; i++)
        {
            bench.Canvas.AddImage("ui/panel", Place.Left(40.3f - (i * 800), 10.6f).Sized(panelSize.X, panelSize.Y));
        }

        var mover = bench.Canvas.AddImage("icons/play", Place.Middle.Sized(200));
        using var picture = new Picture(keepsLayers: true, drawsChangesOnly: true);
        using var whole = new Picture(keepsLayers: false);
        picture.FollowGlide(bench, mover.Transform, new Vector2(5, 0), frames: 10, whole);

        // The pictures are drawn at half the screen's size.
        var onePanel = (long)(panelSize.X / 2 + 2) * (long)(panelSize.Y / 2 + 2) * 4;
        Assert.InRange(picture.CopiedBytes, onePanel / 2, onePanel);
    }

    [Fact]
    public void ThePicturesTreeGoesOnceTheWholeAndEveryLayerAreDrawnButItsDataStay()
    {
        var (sprite, tree) = Load("<svg viewBox='0 0 10 10' data-kind='tree'><g id='top' data-at='1 2'><rect width='5' height='5'/></g></svg>");
        _ = sprite.Picture;
        Collect();
        Assert.True(tree.IsAlive);

        _ = sprite.Layers[0].Picture;
        Collect();
        Assert.False(tree.IsAlive);
        Assert.Equal("tree", sprite.GetData("kind"));
        Assert.Equal("top", sprite.Layers[0].LayerId);
        Assert.Equal(new(1, 2), sprite.Layers[0].GetPoint("at"));
    }

    private static Sprite Square(string name) =>
        Load($"<svg viewBox='0 0 {Side} {Side}'><rect width='{Side}' height='{Side}'/></svg>", name).Sprite;

    // Not inlined, so that no reference to the tree is left on the test's own stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Sprite Sprite, WeakReference Tree) Load(string svg, string name = "picture")
    {
        var tree = XElement.Parse(svg);
        return (new Sprite(name, $"{name}.svg", tree), new WeakReference(tree));
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
