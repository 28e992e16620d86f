namespace Pellowyn.Desktop;

/// <summary>Keeps frames evenly apart: it aims at fixed moments, so that oversleeping once doesn't slow the rate.</summary>
internal sealed class FramePacer(TimeProvider clock)
{
    /// <summary>How many of the last frames the recent rate counts: ten seconds' worth at the usual rate.</summary>
    public const int RecentFrames = 600;

    private readonly long _origin = clock.GetTimestamp();
    private readonly TimeSpan[] _recentStarts = new TimeSpan[RecentFrames];
    private TimeSpan _lastFrame;
    private TimeSpan _nextFrame;
    private TimeSpan _firstFrame;

    /// <summary>How many frames have begun.</summary>
    public int Frames { get; private set; }

    /// <summary>The frames begun a second since the first, background included.</summary>
    public double FrameRate => Frames < 2 ? 0 : (Frames - 1) / (_lastFrame - _firstFrame).TotalSeconds;

    /// <summary>The rate over the last <see cref="RecentFrames"/> frames, which leaves the start-up out of a long run.</summary>
    public double RecentFrameRate
    {
        get
        {
            var counted = Math.Min(Frames, RecentFrames);
            var oldest = _recentStarts[(Frames - counted) % RecentFrames];
            return counted < 2 ? 0 : (counted - 1) / (_lastFrame - oldest).TotalSeconds;
        }
    }

    private TimeSpan Now => clock.GetElapsedTime(_origin);

    /// <summary>Begins a frame and answers the seconds since the last one began.</summary>
    public float BeginFrame()
    {
        var previous = _lastFrame;
        _lastFrame = Now;
        _recentStarts[Frames % RecentFrames] = _lastFrame;
        if (Frames++ == 0)
        {
            _firstFrame = _lastFrame;
        }

        return (float)(_lastFrame - previous).TotalSeconds;
    }

    /// <summary>Ends a frame and answers how long to rest before the next.</summary>
    public TimeSpan EndFrame(int framesPerSecond)
    {
        var now = Now;
        _nextFrame += TimeSpan.FromSeconds(1.0 / framesPerSecond);
        if (_nextFrame < now)
        {
            // Time lost to a slow frame is not made up with a burst of fast ones.
            _nextFrame = now;
        }

        return _nextFrame - now;
    }
}
