using Pellowyn.Content.Kit;
using Pellowyn.Desktop.Windowing;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Tests.Engine.UI;
using SkiaSharp;

namespace Pellowyn.Tests.Desktop.Windowing;

public sealed class FramePresenterTests
{
    private static readonly SKColor Sky = new(0xA2, 0xDE, 0xFB);

    [Theory]
    [InlineData(1012, 1800)]
    [InlineData(547, 973)]
    public void TheFirstFrameDrawsTheMarginsOverTheColourThatTheWindowShowedBeforeIt(int width, int height)
    {
        using var bench = new Workbench();
        using var margins = new Margins(Media.Sprite("backdrops/margins"));
        var size = new Int2(width, height);
        using var shown = new Pixels();
        using var renderer = new SceneRenderer();
        var frames = new FramePresenter(shown);
        frames.ShowBlank(size, Sky);
        bench.Step();
        frames.Draw(size, renderer, margins);

        using var fresh = new Pixels();
        using var freshRenderer = new SceneRenderer();
        new FramePresenter(fresh).Draw(size, freshRenderer, margins);

        // The window's rows hold one more than the screen's, and the bottom one is the margins'.
        Assert.Equal(new Letterbox(0, 0, width, height - 1), Letterbox.Fit(size));
        Assert.All(Enumerable.Range(0, width), x => Assert.NotEqual(Sky, shown.ColourAt(x, height - 1)));
        Assert.Equal(fresh.Bytes, shown.Bytes);
    }

    /// <summary>Pixels that stay from frame to frame until the size changes, as a window's in software do.</summary>
    private sealed class Pixels : IWindowSurface
    {
        private SKSurface? _surface;

        public string Description => "test";

        public bool IsFresh { get; private set; }

        public byte[] Bytes
        {
            get
            {
                using var pixels = _surface!.PeekPixels();
                return pixels.GetPixelSpan().ToArray();
            }
        }

        public SKCanvas? BeginFrame(Int2 size)
        {
            IsFresh = _surface is null || _surface.Canvas.DeviceClipBounds.Size != new SKSizeI(size.X, size.Y);
            if (IsFresh)
            {
                _surface?.Dispose();
                _surface = SKSurface.Create(new SKImageInfo(size.X, size.Y));
            }

            return _surface!.Canvas;
        }

        public SKColor ColourAt(int x, int y)
        {
            using var pixels = _surface!.PeekPixels();
            return pixels.GetPixelColor(x, y);
        }

        public void Present()
        {
        }

        public void Dispose() => _surface?.Dispose();
    }
}
