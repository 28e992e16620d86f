/*
 * Backs a ValueTask with an object that can be used again and again. The scheduler calls Begin,
 * then TryResume on each pass until it returns true; reading the result then resets the object and
 * puts it back on the pool.
 */
using System.Threading.Tasks.Sources;

namespace Pellowyn.Engine.Async;

/// <summary>One wait on the frame loop; it returns to its pool once its result has been read.</summary>
internal sealed class PendingWait(Stack<PendingWait> pool) : IValueTaskSource
{
    private ManualResetValueTaskSourceCore<Unit> _core;
    private WaitCondition _condition;
    private CancellationToken _token;

    public ValueTask Begin(WaitCondition condition, CancellationToken token)
    {
        _condition = condition;
        _token = token;
        return new ValueTask(this, _core.Version);
    }

    /// <summary>Ends the wait if it is due or cancelled, and says whether it did.</summary>
    public bool TryResume()
    {
        Exception? failure = null;
        try
        {
            if (_token.IsCancellationRequested)
            {
                failure = new OperationCanceledException(_token);
            }
            else if (!_condition.IsMet(Runtime.Current))
            {
                return false;
            }
        }
        catch (Exception exception)
        {
            // A throwing predicate fails its own awaiter, not the scheduler's loop.
            failure = exception;
        }

        // Cleared before the result is set, since that may run the continuation inline, which
        // returns this object to the pool and may begin a new wait on it; clearing afterwards
        // would wipe that wait's condition.
        _condition = default;
        _token = default;
        if (failure is null)
        {
            _core.SetResult(default);
        }
        else
        {
            _core.SetException(failure);
        }

        return true;
    }

    public ValueTaskSourceStatus GetStatus(short token) => _core.GetStatus(token);

    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        _core.OnCompleted(continuation, state, token, flags);

    public void GetResult(short token)
    {
        try
        {
            _core.GetResult(token);
        }
        finally
        {
            _core.Reset();
            pool.Push(this);
        }
    }
}
