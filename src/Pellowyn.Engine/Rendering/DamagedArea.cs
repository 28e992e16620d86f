using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>
/// The pixels of the surface that a frame draws anew, as a few rectangles that may overlap: not one around them all,
/// since what moves lies all over the screen.
/// </summary>
internal sealed class DamagedArea : IDisposable
{
    /// <summary>Past this many, the two rectangles whose union adds the fewest pixels become one.</summary>
    private const int MostRects = 12;

    /// <summary>Rectangles that cover this share of the viewport between them become the one around them, quicker to clip to.</summary>
    private const double ShareForOne = 0.5;

    private readonly List<SKRectI> _rects = new(MostRects + 1);
    private readonly SKRegion _region = new();
    private SKRectI _viewport;

    public ReadOnlySpan<SKRectI> Rects => CollectionsMarshal.AsSpan(_rects);

    public bool IsEmpty => _rects.Count == 0;

    /// <summary>Starts a frame with nothing damaged, or all of the viewport.</summary>
    public void Begin(SKRectI viewport, bool isWhole)
    {
        _viewport = viewport;
        _rects.Clear();
        if (isWhole && !viewport.IsEmpty)
        {
            _rects.Add(viewport);
        }
    }

    /// <summary>Adds the whole pixels that an area touches, within the viewport.</summary>
    public void Add(SKRect area)
    {
        var rect = PixelsOf(area);
        if (rect.IsEmpty)
        {
            return;
        }

        // A rectangle that the two would cover between them in any case takes the new one in.
        for (var i = _rects.Count - 1; i >= 0; i--)
        {
            if (AreaOf(SKRectI.Union(_rects[i], rect)) <= AreaOf(_rects[i]) + AreaOf(rect))
            {
                rect = SKRectI.Union(_rects[i], rect);
                _rects.RemoveAt(i);
                i = _rects.Count;
            }
        }

        _rects.Add(rect);
        if (_rects.Count > MostRects)
        {
            MergeCheapestPair();
        }
    }

    /// <summary>Makes the damage one rectangle where it covers most of the viewport anyway.</summary>
    public void Settle()
    {
        var (pixels, around) = (0L, SKRectI.Empty);
        foreach (var rect in Rects)
        {
            (pixels, around) = (pixels + AreaOf(rect), around.IsEmpty ? rect : SKRectI.Union(around, rect));
        }

        if (_rects.Count > 1 && pixels >= ShareForOne * AreaOf(_viewport))
        {
            _rects.Clear();
            _rects.Add(around);
        }
    }

    public bool Touches(SKRect area)
    {
        foreach (var rect in Rects)
        {
            if (Meets(rect, area))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether an area overlaps some of the pixels.</summary>
    public static bool Meets(SKRectI pixels, SKRect area) =>
        pixels.Left < area.Right && area.Left < pixels.Right && pixels.Top < area.Bottom && area.Top < pixels.Bottom;

    /// <summary>Whether all of the damage lies within the area.</summary>
    public bool LiesWithin(SKRectI area)
    {
        foreach (var rect in Rects)
        {
            if (!area.Contains(rect))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the area is partly damaged, in pixels that no one rectangle holds all of.</summary>
    public bool Cuts(SKRect area)
    {
        var rect = PixelsOf(area);
        if (rect.IsEmpty || !Touches(area))
        {
            return false;
        }

        foreach (var damaged in Rects)
        {
            if (damaged.Contains(rect))
            {
                return false;
            }
        }

        return true;
    }

    public void ClipTo(SKCanvas canvas)
    {
        if (_rects.Count == 1)
        {
            canvas.ClipRect(_rects[0]);
            return;
        }

        _region.SetRects(Rects);
        canvas.ClipRegion(_region);
    }

    public void Dispose() => _region.Dispose();

    /// <summary>The whole pixels of the viewport that an area touches.</summary>
    private SKRectI PixelsOf(SKRect area) => SKRectI.Intersect(SKRectI.Ceiling(area, outwards: true), _viewport);

    private static long AreaOf(SKRectI rect) => (long)rect.Width * rect.Height;

    private void MergeCheapestPair()
    {
        var (first, second, cheapest) = (0, 1, long.MaxValue);
        for (var i = 0; i < _rects.Count; i++)
        {
            for (var j = i + 1; j < _rects.Count; j++)
            {
                var added = AreaOf(SKRectI.Union(_rects[i], _rects[j])) - AreaOf(_rects[i]) - AreaOf(_rects[j]);
                if (added < cheapest)
                {
                    (first, second, cheapest) = (i, j, added);
                }
            }
        }

        _rects[first] = SKRectI.Union(_rects[first], _rects[second]);
        _rects.RemoveAt(second);
    }
}
