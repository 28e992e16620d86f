using System.Threading.Tasks.Sources;

namespace Pellowyn.Engine.Async;

/// <summary>
/// One enumeration of a pushed stream. A value pushed while the consumer waits resumes it inside the push;
/// one that is pushed while it is busy is kept for its next step.
/// </summary>
internal sealed class Listener<T> : IAsyncEnumerator<T>, IValueTaskSource<bool>
{
    private readonly CancellationToken _token;
    private readonly CancellationTokenRegistration _registration;
    private ManualResetValueTaskSourceCore<bool> _core;
    private Queue<T>? _backlog;
    private bool _hasEnded;

    public Listener(CancellationToken token)
    {
        _token = token;
        _registration = token.UnsafeRegister(static state => ((Listener<T>)state!).Close(), this);
    }

    public T Current { get; private set; } = default!;

    public bool IsWaiting { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Runs once, when the consumer leaves or its token is cancelled.</summary>
    public Action? Closed { private get; set; }

    /// <summary>Delivers the value now, or after the values already kept.</summary>
    public void Push(T value)
    {
        if (IsWaiting)
        {
            IsWaiting = false;
            Current = value;
            _core.SetResult(true);
        }
        else if (!IsClosed)
        {
            (_backlog ??= new Queue<T>(1)).Enqueue(value);
        }
    }

    /// <summary>Delivers the value now, or in place of the values kept.</summary>
    public void PushLatest(T value)
    {
        _backlog?.Clear();
        Push(value);
    }

    /// <summary>Ends the stream after the values kept.</summary>
    public void End()
    {
        _hasEnded = true;
        if (IsWaiting)
        {
            IsWaiting = false;
            _core.SetResult(false);
        }
    }

    public ValueTask<bool> MoveNextAsync()
    {
        if (_token.IsCancellationRequested)
        {
            return ValueTask.FromCanceled<bool>(_token);
        }

        if (_backlog is { Count: > 0 })
        {
            Current = _backlog.Dequeue();
            return new ValueTask<bool>(true);
        }

        if (_hasEnded || IsClosed)
        {
            return new ValueTask<bool>(false);
        }

        _core.Reset();
        IsWaiting = true;
        return new ValueTask<bool>(this, _core.Version);
    }

    public ValueTask DisposeAsync()
    {
        Close();
        return default;
    }

    bool IValueTaskSource<bool>.GetResult(short token) => _core.GetResult(token);

    ValueTaskSourceStatus IValueTaskSource<bool>.GetStatus(short token) => _core.GetStatus(token);

    void IValueTaskSource<bool>.OnCompleted(
        Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        _core.OnCompleted(continuation, state, token, flags);

    private void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        _registration.Unregister();
        Closed?.Invoke();
        if (IsWaiting)
        {
            IsWaiting = false;
            _core.SetException(new OperationCanceledException(_token));
        }
    }
}
