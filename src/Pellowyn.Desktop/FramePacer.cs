namespace Pellowyn.Desktop;

/// <summary>Keeps frames evenly apart: it aims at fixed moments, so that oversleeping once doesn't slow the rate.</summary>
internal sealed class FramePacer(TimeProvider clock)
{
    private readonly long _origin = clock.GetTimestamp();
    private TimeSpan _lastFrame;
    private TimeSpan _nextFrame;
    private TimeSpan _firstFrame;

    /// <summary>How many frames have begun.</summary>
    public int Frames { get; private set; }

    /// <summary>The frames begun a second since the first, background included.</summary>
    public double FrameRate => Frames < 2 ? 0 : (Frames - 1) / (_lastFrame - _firstFrame).TotalSeconds;

    private TimeSpan Now => clock.GetElapsedTime(_origin);

    /// <summary>Begins a frame and answers the seconds since the last one began.</summary>
    public float BeginFrame()
    {
        var previous = _lastFrame;
        _lastFrame = Now;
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
