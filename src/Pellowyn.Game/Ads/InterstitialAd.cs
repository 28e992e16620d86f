using Pellowyn.Ads.Abstract;
using Pellowyn.Extensions;
using Pellowyn.Outside.Advertising;

namespace Pellowyn.Ads;

/// <summary>The placement that comes between two stages.</summary>
public sealed class InterstitialAd(IFullScreenFeed feed) : AdFormat
{
    private readonly TaskSubject<bool> _adShown = new();

    protected override string Format => "Interstitial";

    /// <summary>Answers when the advertisement has been closed, or has failed to appear.</summary>
    public override async ValueTask<bool> TryShow()
    {
        if (!feed.IsReady(AdUnitId))
        {
            ReportFailure("adNotReady");
            return false;
        }

        // The wait starts first, because a failure may be raised inside Show.
        var wasShown = _adShown.WaitAsync(GetLifetimeToken());
        feed.Show(AdUnitId);
        return await wasShown;
    }

    public override void Hide() => throw new NotImplementedException("Only the player closes an interstitial.");

    protected override void AttachCallbacks()
    {
        ListenTo(feed);
        feed.DisplayFailed += (_, _) => _adShown.OnNext(false);
    }

    protected override void Load() => feed.Load(AdUnitId);

    protected override void OnAdHiddenEvent(string adUnitId, AdDetails adInfo)
    {
        _adShown.OnNext(true);
        base.OnAdHiddenEvent(adUnitId, adInfo);
    }
}
