namespace Pellowyn.Engine.Rendering;

/// <summary>Keeps the rasters in use and lets go of those that haven't been drawn for a while.</summary>
internal sealed class RasterCache : IDisposable
{
    // A raster a little larger than needed looks as sharp as an exact one; a smaller one doesn't.
    private const float SmallestFit = 0.98f;
    private const float LargestFit = 1.15f;
    private const long IdleFramesBeforeRelease = 3600;

    private readonly Dictionary<Sprite, List<Raster>> _rasters = [];
    private long _frame;

    public Raster Get(Sprite sprite, float scale)
    {
        if (!_rasters.TryGetValue(sprite, out var rasters))
        {
            _rasters[sprite] = rasters = [];
        }

        var raster = Find(rasters, scale);
        if (raster is null)
        {
            rasters.Add(raster = new Raster(sprite, scale));
        }

        raster.LastUse = _frame;
        return raster;
    }

    public void EndFrame()
    {
        if (++_frame % IdleFramesBeforeRelease == 0)
        {
            ReleaseUnusedSince(_frame - IdleFramesBeforeRelease);
        }
    }

    public void Clear() => ReleaseUnusedSince(long.MaxValue);

    public void Dispose() => Clear();

    private static Raster? Find(List<Raster> rasters, float scale)
    {
        foreach (var raster in rasters)
        {
            if (raster.RequestedScale / scale is >= SmallestFit and <= LargestFit)
            {
                return raster;
            }
        }

        return null;
    }

    private void ReleaseUnusedSince(long frame)
    {
        foreach (var rasters in _rasters.Values)
        {
            for (var i = rasters.Count - 1; i >= 0; i--)
            {
                if (rasters[i].LastUse < frame)
                {
                    rasters[i].Dispose();
                    rasters.RemoveAt(i);
                }
            }
        }
    }
}
