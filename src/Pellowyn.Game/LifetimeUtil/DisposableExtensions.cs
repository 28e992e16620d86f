using Pellowyn.Engine.Scenes;

namespace Pellowyn.LifetimeUtil;

/// <summary>Ties a disposable to its owner and returns it. A cancellation source is cancelled before it is disposed.</summary>
public static class DisposableExtensions
{
    public static T AddTo<T>(this T disposable, ILifetime lifetime)
        where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(disposable);
        ArgumentNullException.ThrowIfNull(lifetime);
        if (lifetime.LifetimeDisposable.IsDisposed)
        {
            End(disposable);
            return disposable;
        }

        if (disposable is CancellationTokenSource source)
        {
            lifetime.AddDisposeCallback(() => CancelOnce(source));
        }

        lifetime.LifetimeDisposable.Add(disposable);
        return disposable;
    }

    public static T AddTo<T>(this T disposable, SceneObject gameObject)
        where T : IDisposable
    {
        gameObject.DestroyToken.UnsafeRegister(static state => End((IDisposable)state!), disposable);
        return disposable;
    }

    /// <summary>Ties the disposable to the component's object, or ends it at once if that is gone.</summary>
    public static T AddTo<T>(this T disposable, Component? gameObjectComponent)
        where T : IDisposable
    {
        if (gameObjectComponent is { IsAlive: true })
        {
            return disposable.AddTo(gameObjectComponent.SceneObject);
        }

        End(disposable);
        return disposable;
    }

    private static void End(IDisposable disposable)
    {
        if (disposable is CancellationTokenSource source)
        {
            CancelOnce(source);
        }

        disposable.Dispose();
    }

    // Its user may have cancelled and disposed the source already, and cancelling it again would then throw.
    private static void CancelOnce(CancellationTokenSource source)
    {
        if (!source.IsCancellationRequested)
        {
            source.Cancel();
        }
    }
}
