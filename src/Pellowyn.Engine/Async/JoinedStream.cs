namespace Pellowyn.Engine.Async;

/// <summary>A stream fed by several others, which it follows side by side until all have ended.</summary>
/// <param name="follow">Pushes the sources' values into the listener until they end or the token is cancelled.</param>
internal sealed class JoinedStream<T>(Func<Listener<T>, CancellationToken, ValueTask> follow) : IAsyncEnumerable<T>
{
    public IAsyncEnumerator<T> GetAsyncEnumerator(CancellationToken cancellationToken = default)
    {
        var listener = new Listener<T>(cancellationToken);
        if (!listener.IsClosed)
        {
            var sources = new CancellationTokenSource();
            listener.Closed = sources.Cancel;
            follow(listener, sources.Token).Then(listener.End).Forget();
        }

        return listener;
    }
}
