namespace Pellowyn.LifetimeUtil;

/// <summary>An owner of subscriptions and asynchronous work, all of which end when it is disposed.</summary>
public interface ILifetime : IDisposable
{
    /// <summary>The disposables tied to this lifetime.</summary>
    CompositeDisposable LifetimeDisposable { get; }

    /// <summary>Ends everything tied to this lifetime and makes it live again.</summary>
    void Reset();

    ILifetime AddDisposeCallback(Action callback);

    /// <summary>A token that is cancelled when this lifetime is disposed or reset.</summary>
    CancellationToken GetLifetimeToken();
}
