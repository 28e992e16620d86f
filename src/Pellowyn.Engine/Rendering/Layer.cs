using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>A run of renderers that drew the same as the frame before, kept as pixels and put on the screen in one copy.</summary>
internal sealed class Layer : IDisposable
{
    private readonly List<Renderer> _renderers = [];
    private SKSurface? _surface;
    private SKImage? _image;
    private SKSizeI _capacity;
    private SKRectI _area;

    /// <summary>The last frame whose drawing the layer holds.</summary>
    public long Frame { get; private set; } = -1;

    public bool IsClaimed { get; set; }

    /// <summary>Whether the layer holds what the run draws, given that the run drew this frame what it drew the last.</summary>
    public bool Holds(ReadOnlySpan<DrawnItem> run, long frame)
    {
        if (Frame != frame - 1 || run.Length != _renderers.Count)
        {
            return false;
        }

        for (var i = 0; i < run.Length; i++)
        {
            if (run[i].Renderer != _renderers[i])
            {
                return false;
            }
        }

        Frame = frame;
        return true;
    }

    /// <summary>Draws the run into the layer, over the pixels of <paramref name="area"/>.</summary>
    public void Fill(Painter painter, DrawnFrame drawn, ReadOnlySpan<DrawnItem> run, SKRectI area, long frame)
    {
        _image?.Dispose();
        _image = null;
        if (_surface is null || _capacity.Width < area.Width || _capacity.Height < area.Height)
        {
            _surface?.Dispose();
            _capacity = new SKSizeI(area.Width, area.Height);
            _surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height));
        }

        _area = area;
        var canvas = _surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var offset = new SKPointI(area.Left, area.Top);
        var saved = canvas.Save();
        SKRect? clip = null;
        _renderers.Clear();
        foreach (ref readonly var item in run)
        {
            _renderers.Add(item.Renderer);
            if (item.Clip != clip)
            {
                clip = item.Clip;
                canvas.RestoreToCount(saved);
                canvas.Save();
                var moved = item.Clip;
                moved.Offset(-offset.X, -offset.Y);
                canvas.ClipRect(moved);
            }

            // What lies off the layer's pixels, as the rest of a strip that runs off the screen, draws nothing there and
            // is not played, lest a still picture be copied for nothing.
            foreach (ref readonly var command in drawn.CommandsOf(item))
            {
                if (DamagedArea.Meets(area, command.Bounds))
                {
                    painter.Play(canvas, command, offset, isStill: true);
                }
            }
        }

        canvas.RestoreToCount(saved);
        _image = _surface.Snapshot();
        Frame = frame;
    }

    public void DrawOn(SKCanvas canvas)
    {
        // A surface kept from a larger run is copied only as far as this run reaches.
        var size = SKRect.Create(_area.Width, _area.Height);
        canvas.SetMatrix(SKMatrix.CreateTranslation(_area.Left, _area.Top));
        canvas.DrawImage(_image!, size, size, SKSamplingOptions.Default);
    }

    /// <summary>Lets go of the pixels, which the next <see cref="Fill"/> makes anew.</summary>
    public void Release()
    {
        _image?.Dispose();
        _surface?.Dispose();
        (_image, _surface, Frame) = (null, null, -1);
        _renderers.Clear();
    }

    public void Dispose() => Release();
}
