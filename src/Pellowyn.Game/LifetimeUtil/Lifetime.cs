/*
 * Keeps callbacks, a token source and a bag, which Dispose ends together and Reset then renews for
 * another life.
 */
namespace Pellowyn.LifetimeUtil;

/// <summary>The standard lifetime: disposing runs its callbacks, cancels its token and disposes its bag, in that order.</summary>
public class Lifetime : ILifetime
{
    private readonly List<Action> _disposeCallbacks = [];
    private CancellationTokenSource _cts = new();

    public CompositeDisposable LifetimeDisposable { get; protected set; } = [];

    public virtual void Reset()
    {
        Dispose();
        // A disposed bag would dispose new items at once, and a cancelled source can't be revived,
        // so both are replaced.
        LifetimeDisposable = [];
        _cts = new CancellationTokenSource();
        _disposeCallbacks.Clear();
    }

    public ILifetime AddDisposeCallback(Action callback)
    {
        _disposeCallbacks.Add(callback);
        return this;
    }

    public CancellationToken GetLifetimeToken() => _cts.Token;

    public virtual void Dispose()
    {
        foreach (var callback in _disposeCallbacks)
        {
            callback();
        }

        // Cleared so that a second Dispose doesn't run them again.
        _disposeCallbacks.Clear();
        _cts.Cancel();
        LifetimeDisposable.Dispose();
    }
}
