using System.Globalization;
using Pellowyn.Ads;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Shop;

/// <summary>An advertisement scale, and under it the free step, the next advertisement or the countdown.</summary>
public sealed class RewardedAdScaleView : Component
{
    private readonly List<AdProgressElement> _progressElements = [];
    private readonly TaskSubject _displayNoAds = new();
    private RewardedAdScaleViewModel? _viewModel;
    private IDisposable? _countdown;

    public required Label AdsCounter { private get; init; }

    public required Image Bar { private get; init; }

    /// <summary>Holds the notches.</summary>
    public required Transform AdsProgress { private get; init; }

    public required ITemplate<AdProgressElement> AdsProgressElementTemplate { private get; init; }

    public required Button WatchAd { private get; init; }

    /// <summary>Takes the free step.</summary>
    public required Button Get { private get; init; }

    /// <summary>Takes the time until the scale empties as its one argument.</summary>
    public required LocalizedText RewardsTimer { private get; init; }

    public string CounterFormat { private get; init; } = "{0}/{1}";

    public required AlertView FreeAlert { get; init; }

    /// <summary>An event each time the player asks for an advertisement and none is ready.</summary>
    public IAsyncEnumerable<Unit> DisplayNoAds => _displayNoAds;

    public IAsyncEnumerable<Reward> RewardReceived => ViewModel.RewardReceived;

    private RewardedAdScaleViewModel ViewModel =>
        _viewModel ?? throw new InvalidOperationException("The scale has no model yet.");

    public void Initialize(RewardedAdScaleViewModel viewModel)
    {
        _viewModel = viewModel;
        SetUpAdRewards();
        viewModel.AdsProgress.Subscribe(UpdateRewardsProgress).AddTo(this);
        WatchAd.Clicks.Subscribe(() => TryWatchAd().Forget()).AddTo(this);
        Get.Clicks.Subscribe(viewModel.GetFree).AddTo(this);
        FreeAlert.Bind(viewModel.AdsProgress.Select(progress => progress == 0));
    }

    /// <summary>The reward picture of the notch just reached; there must be one.</summary>
    public Transform GetRewardRoot() => _progressElements[ViewModel.AdsProgress.Value - 1].RewardRoot;

    private void SetUpAdRewards()
    {
        for (var step = 1; step <= ViewModel.MaxAds; step++)
        {
            var element = AdsProgressElementTemplate.Instantiate(AdsProgress.SceneObject);
            _progressElements.Add(element);
            if (ViewModel.TryGetMilestoneReward(step, out var reward))
            {
                element.SetReward(reward);
            }
            else
            {
                element.DisableReward();
            }
        }

        _progressElements[^1].DisableNotch();
    }

    private void UpdateRewardsProgress(int progress)
    {
        AdsCounter.Text = string.Format(CultureInfo.InvariantCulture, CounterFormat, progress, ViewModel.MaxAds);
        Bar.FillAmount = (float)progress / ViewModel.MaxAds;
        foreach (var (index, element) in _progressElements.Index())
        {
            element.SetCollected(index < progress);
        }

        var isFull = progress == ViewModel.MaxAds;
        _countdown?.Dispose();
        _countdown = isFull ? ViewModel.TimeToNextReset.Subscribe(ShowTimeLeft).AddTo(this) : null;
        RewardsTimer.SetActive(isFull);
        WatchAd.SetActive(!isFull && progress > 0);
        Get.SetActive(progress == 0);
    }

    private void ShowTimeLeft(TimeSpan time) =>
        RewardsTimer.SetArguments(time.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture));

    private async ValueTask TryWatchAd()
    {
        if (await ViewModel.TryWatchAdForReward() == AdResult.NotLoaded)
        {
            _displayNoAds.OnNext();
        }
    }
}
