/*
 * Translates the placement's calls into those of the banner feed, where Load creates and styles
 * the banner, and TryShow and Hide switch it by unit id.
 */
using Pellowyn.Ads.Abstract;
using Pellowyn.Outside.Advertising;

namespace Pellowyn.Ads;

/// <summary>The placement at the bottom of the screen during a stage.</summary>
public sealed class BannerAd(IBannerFeed feed) : AdFormat
{
    protected override string Format => "Banner";

    public override ValueTask<bool> TryShow()
    {
        feed.Show(AdUnitId);
        // Answers true without asking the feed whether a banner has loaded.
        return new(true);
    }

    public override void Hide() => feed.Hide(AdUnitId);

    protected override void AttachCallbacks() => ListenTo(feed);

    protected override void Load()
    {
        feed.Create(AdUnitId, BannerPlace.BottomCenter);
        feed.SetOption(AdUnitId, "adaptive_banner", "false");
        feed.SetBackground(AdUnitId, color: default);
    }
}
