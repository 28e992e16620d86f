namespace Pellowyn.Engine.Async;

/// <summary>What a wait waits for; every part that is given must hold.</summary>
internal readonly record struct WaitCondition(long Frame, double Time = 0, double RealTime = 0, Func<bool>? Predicate = null)
{
    // Sums of frame lengths miss a round number by a hair, which must not cost a whole frame.
    private const double Tolerance = 1e-4;

    public bool IsMet(Runtime runtime) =>
        runtime.Frame >= Frame
        && runtime.Time + Tolerance >= Time
        && runtime.RealTime + Tolerance >= RealTime
        && (Predicate is null || Predicate());
}
