namespace Pellowyn.Playtest.Hosting;

/// <summary>A clock that only moves when it is told to: both its time of day and its timestamps.</summary>
public sealed class ManualClock(DateTime localNow) : TimeProvider
{
    private DateTimeOffset _utcNow = localNow.ToUniversalTime();
    private TimeSpan _elapsed;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>Moves the clock, backwards for a negative span.</summary>
    public void Advance(TimeSpan span)
    {
        _utcNow += span;
        // Timestamps never run back, as a real one's don't when the time of day is set back.
        _elapsed += span > TimeSpan.Zero ? span : TimeSpan.Zero;
    }

    public override DateTimeOffset GetUtcNow() => _utcNow;

    public override long GetTimestamp() => _elapsed.Ticks;
}
