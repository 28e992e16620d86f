using System.Runtime.CompilerServices;

namespace Pellowyn.Engine.Async;

/// <summary>Endless streams of ticks from the frame loop; the first tick comes one period after the subscription.</summary>
public static class Every
{
    public static async IAsyncEnumerable<Unit> Frame([EnumeratorCancellation] CancellationToken token = default)
    {
        while (true)
        {
            await Wait.NextFrame(token);
            yield return default;
        }
    }

    /// <summary>Ticks in game time, at most once a frame and without drifting.</summary>
    public static async IAsyncEnumerable<Unit> Seconds(double period, [EnumeratorCancellation] CancellationToken token = default)
    {
        for (var due = Clock.Time + period; ; due += period)
        {
            await Wait.UntilTime(due, token);
            yield return default;
        }
    }
}
