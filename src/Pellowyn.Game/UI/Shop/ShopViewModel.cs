using Pellowyn.Ads;
using Pellowyn.Ads.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Victory;

namespace Pellowyn.UI.Shop;

/// <summary>The shop's two advertisement scales and the numbers of its counters.</summary>
public sealed class ShopViewModel : Lifetime
{
    private readonly IAdsService _adsService;
    private readonly Dictionary<Resource, CachedRewardViewModel> _resourceViewModels = [];

    public ShopViewModel(AdsConfig adsConfig, ISaveService saveService, IAdsService adsService, bool isInsideWrapper)
    {
        _adsService = adsService;
        AdBoosters = CreateScale(adsConfig.BoosterRewards, saveService.Data.AdRewardHint);
        AdBoosters.RewardReceived.Subscribe(OnRewardReceived).AddTo(this);
        AdStars = CreateScale(adsConfig.StarRewards, saveService.Data.AdRewardStar);
        IsInsideWrapper = isInsideWrapper;

        RewardedAdScaleViewModel CreateScale(AdsConfig.DailyAdRewards config, DailyLimit progress) =>
            new RewardedAdScaleViewModel(config, saveService, adsService, progress).AddTo(this);
    }

    public RewardedAdScaleViewModel AdBoosters { get; }

    public RewardedAdScaleViewModel AdStars { get; }

    /// <summary>Whether the shop is hosted inside a stage and not in the menu.</summary>
    public bool IsInsideWrapper { get; }

    /// <summary>A new counter of the resource; only its first holds back the booster scale's rewards.</summary>
    public CachedRewardViewModel GetResourceViewModel(Resource gift)
    {
        var counter = CachedRewardViewModel.OfBalance(gift);
        _resourceViewModels.TryAdd(gift, counter);
        return counter;
    }

    public ValueTask<AdResult> TryWatchAdForPull() => _adsService.TryShowRewarded();

    private void OnRewardReceived(Reward reward) => _resourceViewModels.GetValueOrDefault(reward.Gift)?.AddToCache(reward.Amount);
}
