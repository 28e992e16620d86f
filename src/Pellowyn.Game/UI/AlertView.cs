using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI;

/// <summary>A badge that is lit while any of its conditions holds or any of its nested badges is lit.</summary>
public sealed class AlertView : Component
{
    private IAsyncEnumerable<bool> _triggers = Streams.Return(false);
    private IDisposable? _triggersSubscription;
    private bool _isInitialized;

    public IReadOnlyList<AlertView> NestedAlerts { private get; init; } = [];

    public ReactiveProperty<bool> IsActive { get; } = new(false);

    /// <summary>Binds the nested badges and starts following <see cref="IsActive"/>; only the first call counts.</summary>
    public void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        foreach (var alert in NestedAlerts)
        {
            Bind(alert);
        }

        IsActive.Subscribe(SetActive).AddTo(this);
    }

    public void Bind(AlertView alert)
    {
        alert.Initialize();
        Bind(alert.IsActive);
    }

    public void Bind(IAsyncEnumerable<bool> condition)
    {
        _triggersSubscription?.Dispose();
        _triggers = _triggers.CombineLatest(condition, (earlier, latest) => earlier || latest);
        _triggersSubscription = _triggers.Subscribe(isLit => IsActive.Value = isLit).AddTo(this);
    }

    /// <summary>Makes the next bind start afresh; until then the badge still follows the old conditions.</summary>
    public void UnbindAll() => _triggers = Streams.Return(false);

    protected override void OnCreated() => Initialize();
}
