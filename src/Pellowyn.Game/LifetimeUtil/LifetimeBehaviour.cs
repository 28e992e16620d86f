using Pellowyn.Engine.Scenes;

namespace Pellowyn.LifetimeUtil;

/// <summary>Base of components that are lifetimes; it is disposed when its object is destroyed.</summary>
public abstract class LifetimeBehaviour : Component, ILifetime
{
    private readonly Lifetime _lifetime = new();

    public CompositeDisposable LifetimeDisposable => _lifetime.LifetimeDisposable;

    public virtual void Reset() => _lifetime.Reset();

    public ILifetime AddDisposeCallback(Action callback)
    {
        _lifetime.AddDisposeCallback(callback);
        return this;
    }

    public CancellationToken GetLifetimeToken() => _lifetime.GetLifetimeToken();

    public virtual void Dispose() => _lifetime.Dispose();

    protected override void OnDestroyed() => Dispose();
}
