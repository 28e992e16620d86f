using Pellowyn.Ads.Abstract;
using Pellowyn.Outside.Advertising;

namespace Pellowyn.Ads;

/// <summary>The placement that the player chooses to watch for a reward.</summary>
public sealed class RewardedAd(IRewardedFeed feed) : AdFormat
{
    protected override string Format => "Rewarded";

    /// <summary>Answers as soon as the advertisement has been asked to show.</summary>
    public override ValueTask<bool> TryShow()
    {
        var isReady = feed.IsReady(AdUnitId);
        if (isReady)
        {
            feed.Show(AdUnitId);
        }

        return new(isReady);
    }

    public override void Hide() => throw new NotImplementedException("Only the player closes a rewarded advertisement.");

    protected override void AttachCallbacks() => ListenTo(feed);

    protected override void Load() => feed.Load(AdUnitId);
}
