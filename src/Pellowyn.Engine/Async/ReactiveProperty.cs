namespace Pellowyn.Engine.Async;

/// <summary>A watched value. Every write, also of an equal value, reaches the subscribers inside the setter.</summary>
public sealed class ReactiveProperty<T>(T value) : IReadOnlyReactiveProperty<T>
{
    private readonly Broadcast<T> _writes = new(keepsLatest: true);
    private T _value = value;

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            _writes.Publish(value);
        }
    }

    public IAsyncEnumerable<T> Changes => _writes;

    public IAsyncEnumerator<T> GetAsyncEnumerator(CancellationToken cancellationToken = default)
    {
        var listener = _writes.Join(cancellationToken);
        listener.Push(_value);
        return listener;
    }
}
