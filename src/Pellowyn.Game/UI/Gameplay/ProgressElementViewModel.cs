using Pellowyn.Engine.Async;

namespace Pellowyn.UI.Gameplay;

/// <summary>What one stage's mark on the level's progress bar shows.</summary>
public sealed class ProgressElementViewModel(bool isStar, bool isOn, bool isCurrent)
{
    private readonly ReactiveProperty<bool> _isOn = new(isOn);

    public IReadOnlyReactiveProperty<bool> IsStar { get; } = new ReactiveProperty<bool>(isStar);

    /// <summary>Whether the stage has been passed.</summary>
    public IReadOnlyReactiveProperty<bool> IsOn => _isOn;

    public IReadOnlyReactiveProperty<bool> IsCurrent { get; } = new ReactiveProperty<bool>(isCurrent);

    public void UpdateProgress() => _isOn.Value = true;
}
