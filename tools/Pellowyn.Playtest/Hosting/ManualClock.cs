namespace Pellowyn.Playtest.Hosting;

/// <summary>A wall clock that only moves when it is told to.</summary>
public sealed class ManualClock(DateTime localNow) : TimeProvider
{
    private DateTimeOffset _utcNow = localNow.ToUniversalTime();

    /// <summary>Moves the clock, backwards for a negative span.</summary>
    public void Advance(TimeSpan span) => _utcNow += span;

    public override DateTimeOffset GetUtcNow() => _utcNow;
}
