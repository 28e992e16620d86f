using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Outside.Advertising;

namespace Pellowyn.LocalServices.Advertising;

/// <summary>An advertisement mediation whose only advertiser is the game itself, and pays nothing.</summary>
public sealed class HouseAds : IAdMediation
{
    /// <summary>Screen pixels to a point.</summary>
    internal const float Density = 3;

    private bool _hasKey;

    public HouseAds()
    {
        var stage = new CardStage();
        Interstitials = new CardFeed(this, stage, "Interstitial", seconds: 2, prize: null);
        Rewarded = new CardFeed(this, stage, "Rewarded", seconds: 5, new AdPrize("reward", 1));
        Banners = new BannerFeed(this);
    }

    public event Action? Ready;

    public IFullScreenFeed Interstitials { get; }

    public IRewardedFeed Rewarded { get; }

    public IBannerFeed Banners { get; }

    public float ScreenDensity => Density;

    /// <summary>While set, every load fails, as it would without a connection.</summary>
    public bool FailsToLoad { get; set; }

    /// <summary>While set, every full-screen advertisement fails to appear.</summary>
    public bool FailsToDisplay { get; set; }

    public void SetKey(string key) => _hasKey = !string.IsNullOrWhiteSpace(key);

    public void Start()
    {
        if (!_hasKey)
        {
            Log.Error("Advertisements can't start without a key.");
            return;
        }

        Wait.NextFrame().Then(() => Ready?.Invoke()).Forget();
    }
}
