using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>
/// Draws the current run onto a host's surface, at that surface's resolution, without changing the run. Every frame each
/// renderer that may have changed notes what it would draw, and the others what they drew the frame before; only the
/// pixels where that differs from the frame before are drawn anew, over what the surface kept. Runs of renderers that drew
/// the same the frame before are kept as layers, each drawn once and then copied to the screen, while what changes is drawn
/// between them in its place.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    // While a window is being dragged to a new size the old rasters are stretched.
    private const int SteadyFramesBeforeRedraw = 10;

    private const int MostLayers = 4;

    /// <summary>A layer unused for this many frames lets go of its pixels.</summary>
    private const int FramesBeforeRelease = 120;

    /// <summary>What a command costs beside its pixels, counted in pixels.</summary>
    private const double PixelsPerCommand = 1024;

    /// <summary>How many times its own area a run must draw to be worth a layer, whose copy isn't free.</summary>
    private const double SmallestGain = 1.25;

    /// <summary>The damage grows over the shapes it cuts this many times at most, each growth cutting others.</summary>
    private const int MostPassesOverShapes = 4;

    private readonly DrawList<Renderer> _list = new();
    private readonly Painter _painter = new();
    private readonly Layer[] _layers = [.. Enumerable.Range(0, MostLayers).Select(_ => new Layer())];
    private readonly List<LayerRun> _runs = [];
    private readonly int[] _picked = new int[MostLayers];
    private readonly DamagedArea _damage = new();
    private readonly List<(int Index, int Before, SKRectI Pixels)> _covers = [];
    private DrawnFrame _drawn = new();
    private DrawnFrame _last = new();
    private long _frame;
    private long _lastLook;
    private Matrix3x2 _lastScreenToDevice;
    private float _rasterScale;
    private float _lastScale;
    private int _steadyFrames;
    private SKRectI _lastViewport;

    static SceneRenderer() => PrepareDrawing();

    /// <summary>Whether unchanged runs are kept as layers; without, every renderer is drawn every frame, to the same pixels.</summary>
    public bool KeepsLayers { get; init; } = true;

    /// <summary>
    /// Whether a renderer whose drawing would move by less than a quarter pixel draws what it drew the frame before, until
    /// it moves further; without, every motion is drawn as it is, however small.
    /// </summary>
    public bool HoldsSmallMoves { get; init; } = true;

    /// <summary>
    /// Whether a picture or a text of which nothing changed since the last frame, neither its properties nor its place, is
    /// taken to draw what it drew then, and a branch of the scene in which nothing changed to hold what it held then;
    /// without, the whole scene is walked and every renderer asked to draw anew each frame, for the same commands.
    /// </summary>
    public bool RecordsChangesOnly { get; init; } = true;

    /// <summary>How many layers the last frame copied to the screen in place of drawing their renderers.</summary>
    public int LayersCopied { get; private set; }

    /// <summary>How many renderers the last frame asked to draw; the others drew what they had drawn the frame before.</summary>
    public int RenderersAsked { get; private set; }

    /// <summary>The surface's pixels that the last frame drew, where all that changed lies; none when nothing did.</summary>
    public ReadOnlySpan<SKRectI> Damage => _damage.Rects;

    /// <summary>The bytes that the copies of still pictures and shapes hold now.</summary>
    internal long CopiedBytes => _painter.Rasters.CopiedBytes;

    /// <summary>Draws the game's screen into <paramref name="viewport"/>, which is in the surface's pixels.</summary>
    /// <param name="isFresh">
    /// Whether the surface holds nothing of the last frame drawn into it, so that all of the viewport must be drawn; otherwise
    /// only what changed since that frame is.
    /// </param>
    public void Draw(SKCanvas canvas, SKRect viewport, bool isFresh = true)
    {
        var scale = new Vector2(viewport.Width, viewport.Height) / Screen.Size;
        var screenToDevice = new Matrix3x2(scale.X, 0, 0, -scale.Y, viewport.Left, viewport.Bottom);
        var isRescaled = FollowScale(scale.Y);
        _painter.Rasters.FitTo(viewport.Width, viewport.Height);

        _frame++;
        (_drawn, _last) = (_last, _drawn);
        Record(screenToDevice, isRescaled);
        var pixels = SKRectI.Ceiling(viewport, outwards: true);
        FindDamage(pixels, isWhole: isFresh || isRescaled || pixels != _lastViewport);
        _lastViewport = pixels;
        _runs.Clear();
        if (KeepsLayers)
        {
            FindRuns(pixels);
            PickLayers();
        }

        Play(canvas, isFresh);
        foreach (var layer in _layers)
        {
            if (layer.Frame >= 0 && layer.Frame < _frame - FramesBeforeRelease)
            {
                layer.Release();
            }
        }

        _painter.Rasters.EndFrame();
    }

    /// <summary>Has Skia draw with its routines for this very processor, up to twice as quick as those it starts with.</summary>
    /// <remarks>
    /// The first renderer does it. Whatever draws before then while another thread may draw too must call it first, since a
    /// switch in the midst of a drawing could mix the two kinds.
    /// </remarks>
    public static void PrepareDrawing() => SKGraphics.Init();

    public void Dispose()
    {
        foreach (var layer in _layers)
        {
            layer.Dispose();
        }

        _damage.Dispose();
        _painter.Dispose();
    }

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

    private static SKRect ToDevice(Rect area, Matrix3x2 screenToDevice)
    {
        var device = area.Transformed(screenToDevice);
        return SKRect.Create(device.Min.X, device.Min.Y, device.Width, device.Height);
    }

    private static double AreaOf(SKRect area) => (double)area.Width * area.Height;

    private void Record(Matrix3x2 screenToDevice, bool isRescaled)
    {
        _drawn.Clear();
        var filtersLetGo = _painter.BeginFrame(_drawn.Commands);
        var world = Runtime.Current.World;
        var since = _lastLook;
        _lastLook = world.TakeLook();

        // The last frame's commands hold its rasters and filters and its way onto the surface; none of them may have gone.
        var repeats = RecordsChangesOnly && !isRescaled && !filtersLetGo && screenToDevice == _lastScreenToDevice
            && world.DrawingChangedAt <= since;
        _lastScreenToDevice = screenToDevice;
        RenderersAsked = 0;
        foreach (ref readonly var item in WithoutCovered(_list.Collect(RecordsChangesOnly ? since : -1)))
        {
            var renderer = (Renderer)item.Component;
            if (item.Alpha * renderer.Alpha <= 0 || item.ToScreen.GetDeterminant() == 0)
            {
                continue;
            }

            var first = _drawn.Commands.Count;
            var clip = ToDevice(item.Clip, screenToDevice);
            if (repeats && renderer.NotesItsChanges && renderer.SceneObject.ChangedAt <= since && _drawn.TryRepeat(item, clip, _last))
            {
                foreach (ref readonly var command in _drawn.CommandsOf(_drawn.Items[^1]))
                {
                    if (command.Target is Raster raster)
                    {
                        _painter.Rasters.Touch(raster);
                    }
                }

                continue;
            }

            _painter.Begin(item, screenToDevice, item.PixelsPerUnit * _rasterScale);
            renderer.Draw(_painter);
            RenderersAsked++;
            if (_drawn.Commands.Count > first)
            {
                _drawn.Add(item, first, clip, _last, HoldsSmallMoves);
            }
        }
    }

    /// <summary>
    /// Finds where this frame differs from the last: the old and the new bounds of each command that changed, of each
    /// renderer that came, went, was cut off anew or moved in the order, and of each that came to rest or began to change;
    /// but none of it that lies wholly beneath a still opaque picture in both frames, where no change shows.
    /// </summary>
    private void FindDamage(SKRectI viewport, bool isWhole)
    {
        _damage.Begin(viewport, isWhole);
        if (isWhole)
        {
            return;
        }

        FindCovers();
        var latest = -1;
        var index = -1;
        foreach (ref readonly var item in _drawn.Items)
        {
            index++;
            if (item.Before < 0)
            {
                AddUncovered(item.Bounds, index, -1);
                continue;
            }

            ref readonly var before = ref _last.Items[item.Before];
            var isInOrder = item.Before > latest;
            latest = Math.Max(latest, item.Before);
            if (item.IsStill && isInOrder && before.IsStill)
            {
                continue;
            }

            // A still renderer's pictures are drawn sharp where they lie and a moving one's filtered, each all over, so one
            // that comes to rest or moves again, if only to be held where it was, is drawn anew whole.
            if (!isInOrder || item.Clip != before.Clip || item.IsStill != before.IsStill)
            {
                AddUncovered(before.Bounds, index, item.Before);
                AddUncovered(item.Bounds, index, item.Before);
                continue;
            }

            var now = _drawn.CommandsOf(item);
            var then = _last.CommandsOf(before);
            for (var i = 0; i < now.Length || i < then.Length; i++)
            {
                if (i < now.Length && i < then.Length && now[i].Equals(then[i]))
                {
                    continue;
                }

                if (i < now.Length)
                {
                    AddUncovered(SKRect.Intersect(now[i].Bounds, item.Clip), index, item.Before);
                }

                if (i < then.Length)
                {
                    AddUncovered(SKRect.Intersect(then[i].Bounds, item.Clip), index, item.Before);
                }
            }
        }

        var lastIndex = -1;
        foreach (ref readonly var item in _last.Items)
        {
            lastIndex++;
            if (!_drawn.Has(item.Renderer))
            {
                AddUncovered(item.Bounds, -1, lastIndex);
            }
        }

        _damage.Settle();
        TakeInCutShapes();
    }

    /// <summary>
    /// Notes the opaque pixels of the pictures that were drawn alike in this frame and the last, and at rest in both: what
    /// changes beneath them in both frames changes nothing that shows.
    /// </summary>
    private void FindCovers()
    {
        _covers.Clear();
        var items = _drawn.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (!item.IsStill || item.Before < 0 || !_last.Items[item.Before].IsStill)
            {
                continue;
            }

            var insideClip = Painter.Inside(item.Clip);
            foreach (ref readonly var command in _drawn.CommandsOf(item))
            {
                var pixels = SKRectI.Intersect(Painter.OpaquePixels(command), insideClip);
                if (pixels.Width > 0 && pixels.Height > 0)
                {
                    _covers.Add((i, item.Before, pixels));
                }
            }
        }
    }

    /// <summary>Damages the area unless a cover lies over all of it, above what changed there, in this frame and the last.</summary>
    /// <param name="index">Where what changed is drawn in this frame, or -1 if it isn't.</param>
    /// <param name="before">Where it was drawn in the last frame, or -1 if it wasn't.</param>
    private void AddUncovered(SKRect area, int index, int before)
    {
        var pixels = SKRectI.Ceiling(area, outwards: true);
        foreach (var cover in _covers)
        {
            if (cover.Index > index && cover.Before > before && cover.Pixels.Contains(pixels))
            {
                return;
            }
        }

        _damage.Add(area);
    }

    /// <summary>
    /// Grows the damage over each smoothed shape whose outline its edge would cut: a shape is smoothed a little
    /// differently where a clip cuts it than where it is drawn whole, which would leave a seam. A still one is copied as
    /// drawn whole, which any clip cuts cleanly.
    /// </summary>
    private void TakeInCutShapes()
    {
        for (var pass = 0; pass < MostPassesOverShapes; pass++)
        {
            var isGrown = false;
            foreach (ref readonly var item in _drawn.Items)
            {
                if (item.IsStill || !_damage.Touches(item.Bounds))
                {
                    continue;
                }

                foreach (ref readonly var command in _drawn.CommandsOf(item))
                {
                    var area = SKRect.Intersect(command.Bounds, item.Clip);
                    if (Painter.IsSmoothedShape(command.Kind) && _damage.Cuts(area))
                    {
                        _damage.Add(area);
                        isGrown = true;
                    }
                }
            }

            if (!isGrown)
            {
                return;
            }
        }
    }

    private void FindRuns(SKRectI viewport)
    {
        var items = _drawn.Items;
        for (var start = 0; start < items.Length; start++)
        {
            if (!items[start].IsStill)
            {
                continue;
            }

            var (end, bounds, drawnPixels) = (start, SKRect.Empty, 0.0);
            for (; end < items.Length && items[end].IsStill; end++)
            {
                bounds = bounds.IsEmpty ? items[end].Bounds : SKRect.Union(bounds, items[end].Bounds);
                foreach (ref readonly var command in _drawn.CommandsOf(items[end]))
                {
                    drawnPixels += AreaOf(command.Bounds) + PixelsPerCommand;
                }
            }

            var area = SKRectI.Intersect(SKRectI.Ceiling(bounds, outwards: true), viewport);
            var cost = SmallestGain * area.Width * area.Height;
            if (!area.IsEmpty && drawnPixels > cost)
            {
                _runs.Add(new LayerRun(start, end, area, drawnPixels - cost));
            }

            start = end;
        }
    }

    /// <summary>Gives the runs that save the most a layer each, keeping those whose layer still holds them.</summary>
    private void PickLayers()
    {
        var runs = CollectionsMarshal.AsSpan(_runs);
        var count = 0;
        for (var i = 0; i < runs.Length; i++)
        {
            var place = count < MostLayers ? count++ : MostLayers;
            while (place > 0 && runs[_picked[place - 1]].Saving < runs[i].Saving)
            {
                if (place < MostLayers)
                {
                    _picked[place] = _picked[place - 1];
                }

                place--;
            }

            if (place < MostLayers)
            {
                _picked[place] = i;
            }
        }

        foreach (var layer in _layers)
        {
            layer.IsClaimed = false;
        }

        var items = _drawn.Items;
        foreach (var index in _picked.AsSpan(0, count))
        {
            ref var run = ref runs[index];
            foreach (var layer in _layers)
            {
                if (!layer.IsClaimed && layer.Holds(items[run.Start..run.End], _frame))
                {
                    (layer.IsClaimed, run.Layer) = (true, layer);
                    break;
                }
            }
        }

        // A run that no damage touches is left to a later frame that needs it.
        foreach (var index in _picked.AsSpan(0, count))
        {
            ref var run = ref runs[index];
            if (run.Layer is null && _damage.Touches(run.Area))
            {
                run.Layer = Array.Find(_layers, layer => !layer.IsClaimed)!;
                run.Layer.IsClaimed = true;
                run.Layer.Fill(_painter, _drawn, items[run.Start..run.End], run.Area, _frame);
            }
        }
    }

    private void Play(SKCanvas canvas, bool isFresh)
    {
        LayersCopied = 0;
        if (_damage.IsEmpty)
        {
            return;
        }

        var items = _drawn.Items;
        var runs = CollectionsMarshal.AsSpan(_runs);
        var nextRun = 0;
        var outside = canvas.Save();
        _damage.ClipTo(canvas);

        // What is drawn anew over the last frame is drawn as on a fresh surface, whatever that frame left there, unless
        // the first picture drawn is opaque over all of it and replaces those pixels anyway.
        if (!isFresh && !StartsOpaqueOverDamage(items))
        {
            canvas.Clear(SKColors.Black);
        }

        var saved = canvas.Save();
        SKRect? clip = null;
        for (var i = 0; i < items.Length; i++)
        {
            while (nextRun < runs.Length && (runs[nextRun].Start < i || runs[nextRun].Layer is null))
            {
                nextRun++;
            }

            if (nextRun < runs.Length && runs[nextRun].Start == i)
            {
                // The host's own state is kept below every change of clip and matrix.
                if (_damage.Touches(runs[nextRun].Area))
                {
                    canvas.RestoreToCount(saved);
                    canvas.Save();
                    clip = null;
                    runs[nextRun].Layer!.DrawOn(canvas);
                    LayersCopied++;
                }

                i = runs[nextRun].End - 1;
                continue;
            }

            ref readonly var item = ref items[i];
            if (!_damage.Touches(item.Bounds))
            {
                continue;
            }

            if (item.Clip != clip)
            {
                clip = item.Clip;
                canvas.RestoreToCount(saved);
                canvas.Save();
                canvas.ClipRect(item.Clip);
            }

            foreach (ref readonly var command in _drawn.CommandsOf(item))
            {
                if (_damage.Touches(command.Bounds))
                {
                    _painter.Play(canvas, command, default, item.IsStill);
                }
            }
        }

        canvas.RestoreToCount(outside);
    }

    private bool StartsOpaqueOverDamage(ReadOnlySpan<DrawnItem> items)
    {
        if (items.IsEmpty || _drawn.CommandsOf(items[0]) is not [var first, ..])
        {
            return false;
        }

        return _damage.LiesWithin(SKRectI.Intersect(Painter.OpaquePixels(first), Painter.Inside(items[0].Clip)));
    }

    /// <summary>Says whether the rasters were let go of, for a new scale, so that every picture is drawn anew.</summary>
    private bool FollowScale(float scale)
    {
        _steadyFrames = scale == _lastScale ? _steadyFrames + 1 : 0;
        _lastScale = scale;
        if (scale != _rasterScale && (_rasterScale == 0 || _steadyFrames >= SteadyFramesBeforeRedraw))
        {
            _rasterScale = scale;
            _painter.Rasters.Clear();
            return true;
        }

        return false;
    }
}
