namespace Pellowyn.Outside.Advertising;

/// <summary>The service that fetches and shows advertisements; it raises all its events on the game thread.</summary>
public interface IAdMediation
{
    /// <summary>Raised once, some time after <see cref="Start"/>, when advertisements can be asked for.</summary>
    event Action? Ready;

    IFullScreenFeed Interstitials { get; }

    IRewardedFeed Rewarded { get; }

    IBannerFeed Banners { get; }

    /// <summary>Screen pixels to one of the points in which the service measures.</summary>
    float ScreenDensity { get; }

    void SetKey(string key);

    void Start();
}
