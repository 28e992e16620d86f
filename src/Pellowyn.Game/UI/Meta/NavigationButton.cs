using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Meta;

/// <summary>One button of the tab bar, with a marker that rises over it while its tab is selected.</summary>
public sealed class NavigationButton : Component
{
    private const float FadeInDuration = 0.1f;
    private const float FadeOutDuration = 0.3f;
    private const float MoveDuration = 0.2f;

    private readonly TaskSubject<NavigationButton> _onClick = new();
    private float _yOffset;
    private Sequence? _sequence;

    public required Button Button { private get; init; }

    /// <summary>The marker; it rests where the template puts it and rises to a local y of 0.</summary>
    public required OpacityGroup Selected { private get; init; }

    public AlertView? Alert { get; init; }

    /// <summary>Publishes this button at every press and every <see cref="Click"/>.</summary>
    public IAsyncEnumerable<NavigationButton> OnClick => _onClick;

    public bool Interactable
    {
        set => Button.IsInteractable = value;
    }

    /// <summary>Acts as a press does, interactable or not.</summary>
    public void Click() => _onClick.OnNext(this);

    public void SelectTab()
    {
        Selected.SetActive(true);
        Animate(alpha: 1, FadeInDuration, markerY: 0);
    }

    public void DeselectTab() => Animate(alpha: 0, FadeOutDuration, _yOffset).OnFinished(() => Selected.SetActive(false));

    protected override void OnCreated()
    {
        _yOffset = Selected.Transform.LocalPosition.Y;
        Selected.Alpha = 0;
        Button.Clicks.Subscribe(Click).AddTo(this);
    }

    private Sequence Animate(float alpha, float fadeDuration, float markerY)
    {
        _sequence?.Kill();
        _sequence = new Sequence(SceneObject)
            .Append(Selected.FadeTo(alpha, fadeDuration))
            .Join(Selected.Transform.LocalMoveYTo(markerY, MoveDuration));
        return Alert is null ? _sequence : _sequence.Join(Alert.Transform.AnchoredMoveYTo(markerY - _yOffset, MoveDuration));
    }
}
