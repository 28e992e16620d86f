using Pellowyn.Engine;

namespace Pellowyn.Extensions;

/// <summary>
/// The game's event stream. A value reaches the subscribers in the order they came, and nothing is kept:
/// one that comes later, or is still busy with an earlier value, misses it.
/// </summary>
public partial class TaskSubject<T> : ITaskSubject<T>, IDisposable
{
    // One who leaves during a walk leaves a gap, so that the walk needs no copy of the list.
    private readonly List<ISubscriber?> _subscribers = [];
    private Stack<WaitAsyncSource>? _idleWaits;
    private bool _isWalking;

    private interface ISubscriber
    {
        void OnNext(T value);

        void OnCompleted();
    }

    public ITaskSubject<T> OnNext(T val)
    {
        Walk(val, isCompletion: false);
        return this;
    }

    public ValueTask<T> WaitAsync(CancellationToken cancellationToken = default)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            return ValueTask.FromCanceled<T>(cancellationToken);
        }

        var source = _idleWaits is { Count: > 0 } ? _idleWaits.Pop() : new WaitAsyncSource(this);
        return source.Begin(cancellationToken);
    }

    public IAsyncEnumerator<T> GetAsyncEnumerator(CancellationToken cancellationToken = default) =>
        new Enumerator(this, cancellationToken);

    /// <summary>Ends the present enumerations and cancels the pending waits; later subscribers are served as before.</summary>
    public void Dispose() => Walk(default!, isCompletion: true);

    private void Walk(T value, bool isCompletion)
    {
        if (_isWalking)
        {
            throw new InvalidOperationException("Can not trigger itself in iterating.");
        }

        _isWalking = true;
        var audience = _subscribers.Count;
        for (var i = 0; i < audience; i++)
        {
            try
            {
                if (isCompletion)
                {
                    _subscribers[i]?.OnCompleted();
                    _subscribers[i] = null;
                }
                else
                {
                    _subscribers[i]?.OnNext(value);
                }
            }
            catch (Exception exception)
            {
                Log.Error(exception);
                _subscribers[i] = null;
            }
        }

        _isWalking = false;
        _subscribers.RemoveAll(static subscriber => subscriber is null);
    }

    private void Detach(ISubscriber subscriber)
    {
        if (!_isWalking)
        {
            _subscribers.Remove(subscriber);
        }
        else if (_subscribers.IndexOf(subscriber) is >= 0 and var index)
        {
            _subscribers[index] = null;
        }
    }
}
