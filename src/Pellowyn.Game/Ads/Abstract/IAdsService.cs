using Pellowyn.Engine.Async;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Ads.Abstract;

/// <summary>The game's one gateway to advertisements.</summary>
public interface IAdsService : ILifetime
{
    /// <summary>True hides the banner and blocks interstitials; rewarded advertisements stay on offer.</summary>
    ReactiveProperty<bool> NoAds { get; }

    void Initialize();

    /// <summary>Shows an interstitial if the pacing allows one and one is ready, and ends when it has gone.</summary>
    ValueTask TryShowInterstitial(bool ignoreCooldown);

    ValueTask<AdResult> TryShowRewarded();

    /// <summary>The height, in canvas units, that screens keep free for the banner.</summary>
    float GetBannerOffset();
}
