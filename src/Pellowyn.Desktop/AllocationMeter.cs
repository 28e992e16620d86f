namespace Pellowyn.Desktop;

/// <summary>Finds the quietest stretch of a run: the fewest bytes allocated a frame over any run of frames of one length.</summary>
/// <param name="allocatedBytes">The bytes allocated so far, which only grows.</param>
/// <param name="framesPerStretch">How many frames make a stretch, a second's worth being long enough to pass over a stray one.</param>
internal sealed class AllocationMeter(Func<long> allocatedBytes, int framesPerStretch)
{
    private long _stretchStart = allocatedBytes();
    private int _frames;

    /// <summary>The bytes a frame in the quietest stretch so far, or none before a stretch has ended.</summary>
    public long? Quietest { get; private set; }

    public void EndFrame()
    {
        if (++_frames < framesPerStretch)
        {
            return;
        }

        var now = allocatedBytes();
        var perFrame = (now - _stretchStart) / framesPerStretch;
        Quietest = Quietest is { } quietest ? Math.Min(quietest, perFrame) : perFrame;
        (_stretchStart, _frames) = (now, 0);
    }
}
