using System.Numerics;
using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>
/// Keeps the rasters in use and lets go of those that haven't been drawn for a while, or of the least recently drawn
/// once they hold more than the budget.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    // A raster a little larger than needed looks as sharp as an exact one; a smaller one doesn't.
    private const float SmallestFit = 0.98f;
    private const float LargestFit = 1.15f;
    private const long IdleFramesBeforeRelease = 3600;
    private const int BytesPerPixel = 4;

    // What was drawn within the last second is kept beyond the budget, lest a pulse or a blink have its rasters made anew.
    private const long RecentFrames = 60;

    // A few screens' worth: a scene's own pictures and those of the one before, to go back to without a stutter.
    private const int ScreensInBudget = 3;

    private readonly Dictionary<Sprite, List<Raster>> _rasters = [];
    private readonly KeptCopies<(Raster, SKMatrix)> _placed = new();
    private readonly KeptCopies<(Raster, SlicedStretch)> _sliced = new();
    private readonly KeptCopies<DrawCommand> _shapes = new();
    private readonly IKeptCopies[] _copies;
    private long _frame;

    public RasterCache() => _copies = [_placed, _sliced, _shapes];

    /// <summary>
    /// The bytes that the rasters may hold, those drawn in the last second kept even beyond it; and as many for the copies
    /// of still pictures, of which only those drawn in the frame are kept beyond it.
    /// </summary>
    public long Budget { get; set; } = long.MaxValue;

    /// <summary>The bytes that the rasters hold now.</summary>
    public long Bytes { get; private set; }

    /// <summary>
    /// The bytes that the copies of still pictures placed between pixels or stretched over their place, and of still
    /// smoothed shapes, hold now.
    /// </summary>
    public long CopiedBytes => _placed.Bytes + _sliced.Bytes + _shapes.Bytes;

    /// <summary>Sets the budget to a few times the pixels of the game's screen at the size it is shown.</summary>
    public void FitTo(float screenWidth, float screenHeight) =>
        Budget = (long)(screenWidth * screenHeight) * BytesPerPixel * ScreensInBudget;

    /// <summary>A raster near enough the scale, which may be one made for another scale a little below or above it.</summary>
    public Raster Get(Sprite sprite, float scale) => Get(sprite, scale, isExact: false);

    /// <summary>
    /// The raster of exactly the size that the scale gives: <paramref name="raster"/> if it is one, else one made or kept
    /// for that size, which looks the same as a raster made for the scale anew, whatever was drawn before.
    /// </summary>
    public Raster Exact(Raster raster, float scale) =>
        raster.PixelSize == Raster.SizeFor(raster.Sprite, scale) ? raster : Get(raster.Sprite, scale, isExact: true);

    /// <summary>
    /// The raster's sprite drawn through <paramref name="placement"/> onto pixels of the given size: made once and kept while
    /// it is drawn, so that a still picture between pixels is copied there and not drawn again each frame.
    /// </summary>
    public SKImage Placed(Raster raster, SKMatrix placement, SKSizeI size) =>
        _placed.Get(
            (raster, placement), _frame, (raster, placement, size), static it => it.raster.DrawnAt(it.placement, it.size));

    /// <summary>
    /// The raster stretched as a sliced picture onto the pixels <paramref name="covered"/>: made once and kept while it is
    /// drawn, so that a still sliced picture is copied to its place and not stretched again each frame.
    /// </summary>
    public SKImage Sliced(Raster raster, in SlicedStretch stretch, SKRectI covered) =>
        _sliced.Get(
            (raster, stretch), _frame, (raster, stretch, covered), static it => it.raster.SlicedAt(it.stretch, it.covered));

    /// <summary>
    /// The copy of a still smoothed shape as it is drawn whole, which <paramref name="draw"/> makes once, kept while it is
    /// drawn as the copies of still pictures are.
    /// </summary>
    public SKImage Shaped<TArgument>(in DrawCommand shape, TArgument argument, Func<TArgument, SKImage> draw) =>
        _shapes.Get(shape, _frame, argument, draw);

    /// <summary>Keeps the raster as one drawn in this frame, for a command that is drawn again as it was.</summary>
    public void Touch(Raster raster) => raster.LastUse = _frame;

    public void EndFrame()
    {
        if (_frame % RecentFrames == 0)
        {
            ReleaseCopiesUnusedSince(_frame - RecentFrames);
        }

        // Beyond the budget, as while a window is dragged through new sizes, the copies drawn longest ago go first, but
        // none drawn in this frame.
        while (CopiedBytes > Budget && ReleaseOldestCopy())
        {
        }

        while (Bytes > Budget && LeastRecentlyUsed() is { } oldest)
        {
            Release(oldest.Rasters, oldest.Index);
        }

        if (++_frame % IdleFramesBeforeRelease == 0)
        {
            ReleaseUnusedSince(_frame - IdleFramesBeforeRelease);
        }
    }

    public void Clear()
    {
        ReleaseUnusedSince(long.MaxValue);
        ReleaseCopiesUnusedSince(long.MaxValue);
    }

    public void Dispose() => Clear();

    private static long BytesOf(Raster raster) => (long)raster.Image.Width * raster.Image.Height * BytesPerPixel;

    private static Raster? Find(List<Raster> rasters, float scale, Vector2? exactSize)
    {
        foreach (var raster in rasters)
        {
            if (exactSize is { } size ? raster.PixelSize == size : raster.RequestedScale / scale is >= SmallestFit and <= LargestFit)
            {
                return raster;
            }
        }

        return null;
    }

    private Raster Get(Sprite sprite, float scale, bool isExact)
    {
        if (!_rasters.TryGetValue(sprite, out var rasters))
        {
            _rasters[sprite] = rasters = [];
        }

        var raster = Find(rasters, scale, isExact ? Raster.SizeFor(sprite, scale) : null);
        if (raster is null)
        {
            rasters.Add(raster = new Raster(sprite, scale));
            Bytes += BytesOf(raster);
        }

        raster.LastUse = _frame;
        return raster;
    }

    /// <summary>The raster drawn longest ago, if that was over a second ago.</summary>
    private (List<Raster> Rasters, int Index)? LeastRecentlyUsed()
    {
        (List<Raster> Rasters, int Index)? oldest = null;
        var oldestUse = _frame - RecentFrames;
        foreach (var rasters in _rasters.Values)
        {
            for (var i = 0; i < rasters.Count; i++)
            {
                if (rasters[i].LastUse < oldestUse)
                {
                    (oldest, oldestUse) = ((rasters, i), rasters[i].LastUse);
                }
            }
        }

        return oldest;
    }

    private void ReleaseUnusedSince(long frame)
    {
        foreach (var rasters in _rasters.Values)
        {
            for (var i = rasters.Count - 1; i >= 0; i--)
            {
                if (rasters[i].LastUse < frame)
                {
                    Release(rasters, i);
                }
            }
        }
    }

    private void ReleaseCopiesUnusedSince(long frame)
    {
        foreach (var copies in _copies)
        {
            copies.ReleaseUnusedSince(frame);
        }
    }

    /// <summary>Lets go of the copy drawn longest ago, unless it was drawn in this frame.</summary>
    private bool ReleaseOldestCopy()
    {
        var oldest = _copies.MinBy(copies => copies.OldestUse)!;
        if (oldest.OldestUse >= _frame)
        {
            return false;
        }

        oldest.ReleaseOldest();
        return true;
    }

    private void Release(List<Raster> rasters, int index)
    {
        Bytes -= BytesOf(rasters[index]);
        rasters[index].Dispose();
        rasters.RemoveAt(index);
    }
}
