using Pellowyn.Abstract;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Abstract;

namespace Pellowyn.UI.Victory;

/// <summary>The bar that won stars fly into; when they have opened its chest, it presents the contents.</summary>
public sealed class StarChestView : CachedView
{
    /// <summary>The trigger that each landing star sets.</summary>
    public const string PingAnimation = "Ping";

    private const float SlideDuration = 0.5f;

    private StarChestViewModel? _viewModel;
    private IReadOnlyList<CachedView> _resourceViews = [];

    public required Slider Slider { private get; init; }

    /// <summary>Sounds for each landing star.</summary>
    public required AudioSource AudioSource { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    private StarChestViewModel ViewModel => _viewModel ?? throw NotInitialized();

    private SceneObject Parent => SceneObject.Parent ?? throw new InvalidOperationException("The chest bar is on no screen.");

    /// <param name="resourceViews">The counters that will receive the chest's contents.</param>
    public void Initialize(StarChestViewModel viewModel, IReadOnlyList<CachedView> resourceViews)
    {
        _viewModel = viewModel;
        _resourceViews = resourceViews;
        viewModel.GoalReached.Subscribe(_ => UpdateCount()).AddTo(this);
        viewModel.Goal.Subscribe(_ => UpdateCount()).AddTo(this);
        Initialize(viewModel);
    }

    /// <summary>Flies the stars in and, if they have opened the chest, ends only when its contents are collected.</summary>
    public override async ValueTask ReleaseFromCache(int value)
    {
        await AnimateRewards(value);
        if (ViewModel is not { GoalReached.Value: true, ContentsViewModel: { } contents })
        {
            return;
        }

        var popup = Open(contents);
        await popup.RewardCollected.FirstAsync(DestroyToken);

        // Not tied to the end of the popup's show, which a quick tap cuts short.
        StartContentsFrom(popup.RewardsContainer);
        ViewModel.RewardCollected();
    }

    protected override void UpdateCount()
    {
        var (shown, goal) = (ViewModel.ShownProgress, ViewModel.Goal.Value);
        if (goal == 0)
        {
            Slider.SetActive(false);
            CounterText.SetActive(false);
            return;
        }

        CounterText.Text = $"{shown.ToText()}/{goal.ToText()}";
        Slider.SceneObject.KillTweens();
        Tween.To(Slider.SceneObject, () => Slider.Value, value => Slider.Value = value, (float)shown / goal, SlideDuration);
    }

    protected override void OnReachTarget(SceneObject reward)
    {
        AudioSource.Play();
        Animator?.SetTrigger(PingAnimation);
        base.OnReachTarget(reward);
    }

    private OpenChestView Open(OpenChestViewModel contents)
    {
        var popup = UIProvider.Get().CreateRequiredView<OpenChestView>();
        popup.SceneObject.SetParent(Parent, keepWorldPlacement: true);

        // The screen's last child, its counters, stays in front.
        popup.SceneObject.SiblingIndex = Parent.Children.Count - 2;
        popup.Initialize(contents);
        popup.Show().Forget();
        return popup;
    }

    private void StartContentsFrom(Transform place)
    {
        var root = Parent.AddChild("ChestRewardsRoot").Transform;
        root.Position = place.Position;
        foreach (var counter in _resourceViews)
        {
            counter.SetRewardRoot(root);
        }
    }
}
