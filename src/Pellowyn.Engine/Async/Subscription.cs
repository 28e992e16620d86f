namespace Pellowyn.Engine.Async;

/// <summary>A running enumeration, ended by disposing it.</summary>
internal sealed class Subscription : IDisposable
{
    private readonly CancellationTokenSource _source = new();

    public CancellationToken Token => _source.Token;

    public void Dispose() => _source.Cancel();
}
