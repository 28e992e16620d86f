using Pellowyn.Ads;
using Pellowyn.Ads.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.LifetimeUtil;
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
        AdBoosters = new RewardedAdScaleViewModel(adsConfig.BoosterRewards, saveService, adsService, saveService.Data.AdRewardHint).AddTo(this);
        AdBoosters.RewardReceived.Subscribe(OnRewardReceived).AddTo(this);
        AdStars = new RewardedAdScaleViewModel(adsConfig.StarRewards, saveService, adsService, saveService.Data.AdRewardStar).AddTo(this);
        IsInsideWrapper = isInsideWrapper;
    }

    public RewardedAdScaleViewModel AdBoosters { get; }

    public RewardedAdScaleViewModel AdStars { get; }

    /// <summary>Whether the shop is hosted inside a stage and not in the menu.</summary>
    public bool IsInsideWrapper { get; }

    /// <summary>A new counter of the resource; the first made for a resource holds back the booster scale's rewards of it.</summary>
    public CachedRewardViewModel GetResourceViewModel(Resource gift)
    {
        var counter = CachedRewardViewModel.OfBalance(gift);
        _resourceViewModels.TryAdd(gift, counter);
        return counter;
    }

    public ValueTask<AdResult> TryWatchAdForPull() => _adsService.TryShowRewarded();

    private void OnRewardReceived(Reward reward) => _resourceViewModels.GetValueOrDefault(reward.Gift)?.AddToCache(reward.Amount);
}
