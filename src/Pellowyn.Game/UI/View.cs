using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.UI;

/// <summary>Base of every screen, popup and panel. A new show or hide cancels the one under way.</summary>
public class View : Component
{
    public const string ShowState = "Show";
    public const string HideState = "Hide";

    /// <summary>The animator's state in which the view is as its template made it.</summary>
    public const string RestState = "Start";

    private readonly ReactiveProperty<ViewState> _state = new(ViewState.Hidden);
    private CancellationTokenSource? _cts;

    /// <summary>Whether showing the view is reported as an opened window.</summary>
    public bool SendsAnalytics { private get; init; }

    /// <summary>Gets the two triggers; the state that a trigger starts sets how long the show or hide takes.</summary>
    public Animator? Animator { protected get; init; }

    public IReadOnlyReactiveProperty<ViewState> State => _state;

    public virtual async ValueTask Show()
    {
        await Animate(ShowState);
        await OnShown();
    }

    /// <summary>Hides the view; one whose object is inactive is left as it is.</summary>
    public virtual async ValueTask Hide()
    {
        if (SceneObject.IsActiveInHierarchy)
        {
            await Animate(HideState);
            await OnHidden();
        }
    }

    /// <summary>For a view that is on screen without having been shown.</summary>
    protected void MarkShown() => _state.Value = ViewState.Shown;

    protected virtual ValueTask OnShown()
    {
        if (SendsAnalytics)
        {
            SendAnalytics();
        }

        _state.Value = ViewState.Shown;
        return default;
    }

    protected virtual ValueTask OnHidden()
    {
        _state.Value = ViewState.Hidden;
        return default;
    }

    /// <summary>Hides the view and then destroys its object.</summary>
    protected virtual async ValueTask Close()
    {
        await Hide();
        SceneObject.Destroy();
    }

    protected virtual void SendAnalytics() =>
        AnalyticsController.Instance.TrackEvent(Constants.EventWindowOpened, new() { ["windowName"] = GetType().Name });

    /// <summary>The error for a view that is used before it was given its model.</summary>
    protected InvalidOperationException NotInitialized() => new($"{GetType().Name} has not been initialized.");

    private async ValueTask Animate(string trigger)
    {
        Animator?.SetTrigger(trigger);
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        var token = _cts.Token;
        await Wait.NextFrame(token);
        await WaitForAnimationEnd(token);
    }

    private ValueTask WaitForAnimationEnd(CancellationToken token) =>
        Wait.Seconds(Math.Round(Animator?.CurrentStateLength ?? 0, digits: 3), token);
}
