using System.Numerics;
using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>Draws the current run onto a host's surface, at that surface's resolution, without changing the run.</summary>
public sealed class SceneRenderer : IDisposable
{
    // While a window is being dragged to a new size the old rasters are stretched.
    private const int SteadyFramesBeforeRedraw = 10;

    private readonly DrawList<Renderer> _list = new();
    private readonly Painter _painter = new();
    private float _rasterScale;
    private float _lastScale;
    private int _steadyFrames;

    /// <summary>Draws the game's screen into <paramref name="viewport"/>, which is in the surface's pixels.</summary>
    public void Draw(SKCanvas canvas, SKRect viewport)
    {
        var scale = new Vector2(viewport.Width, viewport.Height) / Screen.Size;
        var screenToDevice = new Matrix3x2(scale.X, 0, 0, -scale.Y, viewport.Left, viewport.Bottom);
        FollowScale(scale.Y);
        _painter.Rasters.FitTo(viewport.Width, viewport.Height);

        var saved = canvas.Save();
        Rect? clip = null;
        foreach (ref readonly var item in WithoutCovered(_list.Collect()))
        {
            var renderer = (Renderer)item.Component;
            if (item.Alpha * renderer.Alpha <= 0 || item.ToScreen.GetDeterminant() == 0)
            {
                continue;
            }

            if (item.Clip != clip)
            {
                clip = item.Clip;
                canvas.RestoreToCount(saved);
                canvas.Save();
                Clip(canvas, item.Clip.Transformed(screenToDevice));
            }

            _painter.Begin(canvas, item, screenToDevice, item.PixelsPerUnit * _rasterScale);
            renderer.Draw(_painter);
        }

        canvas.RestoreToCount(saved);
        _painter.Rasters.EndFrame();
    }

    public void Dispose() => _painter.Dispose();

    /// <summary>Leaves out what lies behind the frontmost solid colour that fills the screen.</summary>
    private static ReadOnlySpan<DrawItem> WithoutCovered(ReadOnlySpan<DrawItem> items)
    {
        for (var i = items.Length - 1; i > 0; i--)
        {
            if (items[i] is { Alpha: >= 1, ToScreen.M12: 0 }
                && items[i].Component is Image { Sprite: null, Alpha: >= 1, FillAmount: >= 1 } fill
                && fill.Transform.Rect.Transformed(items[i].ToScreen).Intersect(items[i].Clip) == Screen.Bounds)
            {
                return items[i..];
            }
        }

        return items;
    }

    private static void Clip(SKCanvas canvas, Rect area) =>
        canvas.ClipRect(SKRect.Create(area.Min.X, area.Min.Y, area.Width, area.Height));

    private void FollowScale(float scale)
    {
        _steadyFrames = scale == _lastScale ? _steadyFrames + 1 : 0;
        _lastScale = scale;
        if (scale != _rasterScale && (_rasterScale == 0 || _steadyFrames >= SteadyFramesBeforeRedraw))
        {
            _rasterScale = scale;
            _painter.Rasters.Clear();
        }
    }
}
