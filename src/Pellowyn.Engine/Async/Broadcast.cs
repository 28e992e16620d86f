namespace Pellowyn.Engine.Async;

/// <summary>
/// Hands each value to the listeners present, in the order they joined. A value published from inside a
/// reaction goes out after the one being delivered, so that everybody sees the same order.
/// </summary>
/// <param name="keepsLatest">Whether a busy listener gets the latest value it missed, or misses them all.</param>
internal sealed class Broadcast<T>(bool keepsLatest) : IAsyncEnumerable<T>
{
    private readonly List<Listener<T>> _listeners = [];
    private Queue<(T Value, int Audience)>? _later;
    private bool _isDelivering;

    public IAsyncEnumerator<T> GetAsyncEnumerator(CancellationToken cancellationToken = default) => Join(cancellationToken);

    public Listener<T> Join(CancellationToken token)
    {
        var listener = new Listener<T>(token) { Closed = DropClosed };
        _listeners.Add(listener);
        return listener;
    }

    public void Publish(T value)
    {
        if (_isDelivering)
        {
            (_later ??= []).Enqueue((value, _listeners.Count));
            return;
        }

        _isDelivering = true;
        try
        {
            Deliver(value, _listeners.Count);
            while (_later is not null && _later.TryDequeue(out var next))
            {
                Deliver(next.Value, next.Audience);
            }
        }
        finally
        {
            _isDelivering = false;
            DropClosed();
        }
    }

    private void Deliver(T value, int audience)
    {
        for (var i = 0; i < audience; i++)
        {
            if (keepsLatest || _listeners[i].IsWaiting)
            {
                _listeners[i].PushLatest(value);
            }
        }
    }

    private void DropClosed()
    {
        if (!_isDelivering)
        {
            _listeners.RemoveAll(static listener => listener.IsClosed);
        }
    }
}
