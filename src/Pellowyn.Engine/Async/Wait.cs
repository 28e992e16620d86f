namespace Pellowyn.Engine.Async;

/// <summary>
/// Waits on the frame loop. None ends in the frame it began in, unless there is nothing to wait for;
/// a cancelled one ends with a cancellation error when the loop next looks at it.
/// </summary>
public static class Wait
{
    public static ValueTask NextFrame(CancellationToken token = default) => Frames(1, token);

    public static ValueTask Frames(int count, CancellationToken token = default) => For(new(Clock.Frame + count), token);

    /// <summary>Waits in game time.</summary>
    public static ValueTask Seconds(double seconds, CancellationToken token = default) =>
        seconds <= 0 ? NoTime(token) : UntilTime(Clock.Time + seconds, token);

    /// <summary>Waits in real time, which goes on while the game is in the background.</summary>
    public static ValueTask RealSeconds(double seconds, CancellationToken token = default) =>
        seconds <= 0 ? NoTime(token) : For(new(Clock.Frame + 1, RealTime: Clock.RealTime + seconds), token);

    /// <summary>Waits until the predicate holds, asking it now and then once a frame.</summary>
    public static ValueTask Until(Func<bool> predicate, CancellationToken token = default) =>
        !token.IsCancellationRequested && predicate() ? default : For(new(Clock.Frame + 1, Predicate: predicate), token);

    internal static ValueTask UntilTime(double time, CancellationToken token) => For(new(Clock.Frame + 1, time), token);

    private static ValueTask NoTime(CancellationToken token) =>
        token.IsCancellationRequested ? ValueTask.FromCanceled(token) : default;

    private static ValueTask For(WaitCondition condition, CancellationToken token) =>
        Runtime.Current.Scheduler.Schedule(condition, token);
}
