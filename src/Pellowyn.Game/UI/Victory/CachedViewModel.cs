using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Victory;

/// <summary>The numbers of a counter that lags behind a real count until the new units have been seen to arrive.</summary>
public abstract class CachedViewModel(IReadOnlyReactiveProperty<int> realCount) : Lifetime
{
    private readonly ReactiveProperty<int> _cache = new(0);

    /// <summary>The units granted but not shown yet.</summary>
    public IReadOnlyReactiveProperty<int> Cache => _cache;

    public IReadOnlyReactiveProperty<int> RealCount => realCount;

    /// <summary>The resource that is counted, if the count is of one.</summary>
    public Resource? Gift { get; set; }

    /// <summary>The number on screen.</summary>
    public int ShownCount => RealCount.Value - Cache.Value;

    /// <summary>Holds units back, so that granting them leaves the shown number where it is.</summary>
    public void AddToCache(int value) => _cache.Value += value;

    /// <summary>Shows held-back units at once.</summary>
    public void RemoveFromCache(int value) => _cache.Value -= value;

    /// <summary>Shows the one unit whose icon has landed.</summary>
    public void OnReachTarget() => RemoveFromCache(1);
}
