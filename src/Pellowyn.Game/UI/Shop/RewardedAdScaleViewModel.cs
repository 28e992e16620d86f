using System.Diagnostics.CodeAnalysis;
using Pellowyn.Ads;
using Pellowyn.Ads.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;

namespace Pellowyn.UI.Shop;

/// <summary>A scale that advertisements fill, with rewards at its milestones. It empties at fixed times of day.</summary>
public sealed class RewardedAdScaleViewModel : Lifetime
{
    private readonly ISaveService _saveService;
    private readonly IAdsService _adsService;
    private readonly Dictionary<int, Reward> _adRewards;
    private readonly TimeSpan _period;
    private readonly DailyLimit _dailyLimit;
    private readonly string _barType;
    private readonly ReactiveProperty<int> _adsProgress;
    private readonly ReactiveProperty<TimeSpan> _timeToNextReset;
    private readonly TaskSubject<Reward> _rewardReceived = new();
    private DateTime _nextReset;

    public RewardedAdScaleViewModel(
        AdsConfig.DailyAdRewards config, ISaveService saveService, IAdsService adsService, DailyLimit dailyLimit)
    {
        (_saveService, _adsService, _dailyLimit) = (saveService, adsService, dailyLimit);
        _adRewards = config.AdRewards.ToDictionary(milestone => milestone.Cost, milestone => milestone.Reward);
        _barType = config.AdRewards[0].Reward.Gift.AssetName;
        _period = TimeSpan.FromDays(1) / config.RewardResetsPerDay;
        MaxAds = _adRewards.Keys.Max();

        _nextReset = GetNextReset();
        _adsProgress = new(GetCurrentAdsProgress());
        _adsProgress.Subscribe(SetAdsProgress).AddTo(this);
        _timeToNextReset = new(_nextReset - Clock.Now);
        Every.Seconds(1).Subscribe(Tick).AddTo(this);
    }

    /// <summary>The steps reached in this period, from 0 to <see cref="MaxAds"/>.</summary>
    public IReadOnlyReactiveProperty<int> AdsProgress => _adsProgress;

    public IReadOnlyReactiveProperty<TimeSpan> TimeToNextReset => _timeToNextReset;

    /// <summary>Each milestone's reward, after it was given and saved.</summary>
    public IAsyncEnumerable<Reward> RewardReceived => _rewardReceived;

    public int MaxAds { get; }

    public bool TryGetMilestoneReward(int adsCount, [NotNullWhen(true)] out Reward? reward) =>
        _adRewards.TryGetValue(adsCount, out reward);

    /// <summary>Takes an empty scale to its first milestone without an advertisement.</summary>
    public void GetFree()
    {
        if (_adsProgress.Value > 0)
        {
            return;
        }

        AdvanceTo(_adRewards.Keys.Min());
        AnalyticsController.Instance.TrackEvent(Constants.AdBoosterProgress, new() { ["stage"] = "0", ["reward"] = "true" });
    }

    /// <summary>Shows an advertisement and, if it is watched to the end, takes one step.</summary>
    public async ValueTask<AdResult> TryWatchAdForReward()
    {
        var parameters = new Dictionary<string, string> { ["placement"] = "boosterBar", ["barType"] = _barType };
        var result = await AdReport.Around(_adsService.TryShowRewarded, parameters);
        if (result == AdResult.Success)
        {
            GiveAdReward();
        }

        return result;
    }

    // Always in the future: at the very moment of a reset the new period has begun, so its free step is given only once.
    private DateTime GetNextReset() => Clock.Today + (_period * (Math.Floor(Clock.Now.TimeOfDay / _period) + 1));

    private bool ShouldResetProgress() => _dailyLimit.Timestamp < _nextReset - _period;

    private int GetCurrentAdsProgress() => ShouldResetProgress() ? 0 : Math.Clamp(_dailyLimit.Count.Value, 0, MaxAds);

    private void Tick()
    {
        if (Clock.Now >= _nextReset)
        {
            ResetProgress();
        }

        _timeToNextReset.Value = _nextReset - Clock.Now;
    }

    private void ResetProgress()
    {
        _adsProgress.Value = 0;
        _nextReset = GetNextReset();
    }

    private void SetAdsProgress(int value)
    {
        _dailyLimit.Count.Value = value;
        _dailyLimit.Timestamp = Clock.Now;
        _saveService.Save();
    }

    private void GiveAdReward()
    {
        if (_adsProgress.Value == MaxAds)
        {
            return;
        }

        var reward = AdvanceTo(_adsProgress.Value + 1);
        AnalyticsController.Instance.TrackEvent(Constants.AdBoosterProgress, new()
        {
            ["stage"] = _adsProgress.Value.ToText(),
            ["reward"] = (reward is not null).ToString(),
            ["barType"] = reward?.Gift.AssetName ?? _barType,
        });
    }

    /// <summary>Reaches the step and gives its reward, if it has one.</summary>
    private Reward? AdvanceTo(int step)
    {
        var reward = _adRewards.GetValueOrDefault(step);
        _saveService.SaveTogether(() =>
        {
            _adsProgress.Value = step;
            reward?.Receive();
        });
        if (reward is not null)
        {
            _rewardReceived.OnNext(reward);
        }

        return reward;
    }
}
