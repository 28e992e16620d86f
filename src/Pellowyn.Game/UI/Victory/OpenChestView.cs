using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Victory;

/// <summary>The popup that presents rewards as tiles; giving them is its owner's business.</summary>
public sealed class OpenChestView : View
{
    private readonly TaskSubject _rewardCollected = new();
    private readonly RewardTiles _rewardIcons = new();

    /// <summary>Holds the tiles.</summary>
    public required Transform RewardsContainer { get; init; }

    /// <summary>Where the icons that fill the tiles start.</summary>
    public required Transform RewardsRoot { private get; init; }

    public required Button Collect { private get; init; }

    public required ITemplate<CachedRewardView> RewardTemplate { private get; init; }

    public required OpacityGroup CanvasGroup { private get; init; }

    public required AudioSource AudioSource { private get; init; }

    /// <summary>One event for each click of the collect button, which also hides and then deactivates the popup.</summary>
    public IAsyncEnumerable<Unit> RewardCollected => _rewardCollected;

    public void Initialize(OpenChestViewModel viewModel)
    {
        _rewardIcons.Create(viewModel.Rewards, RewardTemplate, RewardsContainer, RewardsRoot);
        Collect.Clicks.Subscribe(_ => OnCollect()).AddTo(this);
    }

    public override ValueTask Show()
    {
        AudioSource.PlayAfterPopupOpens();
        return base.Show();
    }

    /// <summary>Pops the tiles in and fills them; the show animation calls it once the chest is open.</summary>
    public void PushRewards() => _rewardIcons.Push(SceneObject);

    protected override void OnFirstFrame() => CanvasGroup.Alpha = 0;

    private void OnCollect()
    {
        _rewardCollected.OnNext();
        Hide().Then(() => SetActive(false)).Forget();
    }
}
