/*
 * Keeps two pictures in step with IsOn, so that one is enabled and the other is not, and lets a
 * button flip it.
 */
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI;

/// <summary>A switch made of a button and two pictures.</summary>
public sealed class BinaryToggleGroup : Component
{
    public required Button Toggle { private get; init; }

    public required Image On { private get; init; }

    public required Image Off { private get; init; }

    public ReactiveProperty<bool> IsOn { get; } = new(false);

    protected override void OnFirstFrame()
    {
        IsOn.Subscribe(ShowIcon).AddTo(this);
        // A press changes the value alone; ShowIcon follows from the subscription above, as it
        // does when other code sets IsOn.
        Toggle.Clicks.Subscribe(() => IsOn.Value = !IsOn.Value).AddTo(this);
    }

    private void ShowIcon(bool isOn)
    {
        On.IsEnabled = isOn;
        Off.IsEnabled = !isOn;
    }
}
