using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Abstract;

/// <summary>A provider whose service ends at every scene load and is built anew by the next request.</summary>
public abstract class PerLevelProvider<T> : BaseProvider<T>
    where T : class, ILifetime
{
    private T? _service;

    public required IProvider<ILoadingService> LoadingProvider { private get; init; }

    public sealed override T Get()
    {
        if (_service is { LifetimeDisposable.IsDisposed: false } live)
        {
            return live;
        }

        var service = Create().AddTo(LoadingProvider.Get());
        service.AddDisposeCallback(() => _service = null);
        return _service = service;
    }

    protected abstract T Create();
}
