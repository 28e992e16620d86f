using Pellowyn.Data.Entities;
using Pellowyn.GameRuntime;

namespace Pellowyn.Data.Configs;

/// <summary>The pacing of advertisements and the shop's advertisement scales.</summary>
/// <remarks>Not a record: printing it must never reveal the key.</remarks>
public sealed class AdsConfig
{
    /// <summary>The number of the first normal-mode level that shows the banner.</summary>
    public int AdsAppearLevel { get; init; }

    /// <summary>The minutes after start-up without interstitials, for a player who has never seen one.</summary>
    public int FirstInterDelay { get; init; }

    /// <summary>The minutes of rest after the first interstitial ever.</summary>
    public int FirstInterCooldown { get; init; }

    /// <summary>The minutes after start-up without interstitials, for a player who has seen one.</summary>
    public int InterDelay { get; init; }

    /// <summary>The minutes of rest after every later interstitial.</summary>
    public int InterCooldown { get; init; }

    /// <summary>The seconds from the start of a stage to its banner.</summary>
    public int BannerDelay { get; init; }

    public required DailyAdRewards BoosterRewards { get; init; }

    public required DailyAdRewards StarRewards { get; init; }

    public required string AdSdkKey { get; init; }

    /// <summary>Whether the stage in play is one that shows the banner.</summary>
    public bool HasBanner(CurrentLevel level) => level.Mode != LevelMode.Normal || level.Index.Level + 1 >= AdsAppearLevel;

    /// <summary>A scale of rewards for watched advertisements, which starts again so many times a day.</summary>
    public readonly record struct DailyAdRewards(int RewardResetsPerDay, IReadOnlyList<AdMilestone> AdRewards);

    /// <summary>The reward that the advertisement numbered <paramref name="Cost"/> brings.</summary>
    public readonly record struct AdMilestone(int Cost, Reward Reward);
}
