namespace Pellowyn.Engine.Async;

/// <summary>Holds the waits of the frame loop and resumes those that are due, in the order they began.</summary>
internal sealed class Scheduler
{
    private readonly List<PendingWait> _waits = [];
    private readonly Stack<PendingWait> _idle = [];

    public ValueTask Schedule(WaitCondition condition, CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return ValueTask.FromCanceled(token);
        }

        var wait = _idle.TryPop(out var idle) ? idle : new PendingWait(_idle);
        _waits.Add(wait);
        return wait.Begin(condition, token);
    }

    public void ResumeDueWaits()
    {
        // A continuation may schedule further waits; they land behind the ones visited here.
        var visited = _waits.Count;
        var kept = 0;
        for (var i = 0; i < visited; i++)
        {
            var wait = _waits[i];
            if (!wait.TryResume())
            {
                _waits[kept++] = wait;
            }
        }

        _waits.RemoveRange(kept, visited - kept);
    }
}
