/*
 * Turns the tuning files for chests, banners and advertisements into configs. Each method takes
 * the top value of its own file and keeps no state, so they can run in any order. Rewards are
 * resolved by the resource catalog, and a banner's drops are picked from the species catalog's
 * skins.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Gacha;

namespace Pellowyn.Content.Config;

/// <summary>Reads where rewards come from: star chests, banners and advertisements.</summary>
internal sealed class RewardReader(SpeciesCatalog species, ResourceCatalog resources)
{
    /// <summary>
    /// Inclusive: 24 is accepted and 25 refused.
    /// </summary>
    private const int MostResetsPerDay = 24;

    /// <summary>
    /// The file's top value is itself the array. Chests keep its order, and each needs at least one
    /// star and one reward.
    /// </summary>
    public ChestConfig ReadChests(ConfigValue file) => new()
    {
        Chests = file.List(chest => new Chest(chest["StarsRequired"].Number(min: 1), resources.ReadRewards(chest["Contents"]))),
    };

    public GachaConfig ReadBanners(ConfigValue file) => new()
    {
        CommonBanner = ReadBanner(file["Common"]),
        SpecialBanner = ReadBanner(file["Special"]),
        DuplicatePacks = file["DuplicatePacks"].List(pack => new RewardPack(resources.ReadRewards(pack))),
    };

    public AdsConfig ReadAds(ConfigValue file)
    {
        // Only the interstitial times sit in this nested object; the banner's delay is a field of
        // the file itself and is in seconds.
        var minutes = file["InterstitialMinutes"];
        return new AdsConfig
        {
            AdSdkKey = file["SdkKey"].Text(),
            AdsAppearLevel = file["BannerFromLevel"].Number(),
            BannerDelay = file["BannerDelaySeconds"].Number(),
            FirstInterDelay = minutes["FirstDelay"].Number(),
            FirstInterCooldown = minutes["FirstCooldown"].Number(),
            InterDelay = minutes["Delay"].Number(),
            InterCooldown = minutes["Cooldown"].Number(),
            BoosterRewards = ReadScale(file["BoosterScale"]),
            StarRewards = ReadScale(file["StarScale"]),
        };
    }

    private BannerConfig ReadBanner(ConfigValue banner)
    {
        // Original is left out of the options, so naming it is refused and a banner can't drop the
        // skins that animals start with. At least one group is required.
        var groups = banner["SkinGroups"].List(group => group.OneOf(Enum.GetValues<SkinGroup>().Except([SkinGroup.Original])));
        // This one number sets both fields below: 0 turns rolling for an advertisement off, while
        // 3 turns it on with 3 attempts. The drops are every species' skins in the chosen groups,
        // so a group listed twice adds nothing.
        var adAttempts = banner["AdAttempts"].Number();
        return new BannerConfig
        {
            AssetName = banner["Name"].Text(),
            Type = banner["Type"].OneOf<BannerType>(),
            Title = banner["Title"].Localized(),
            Description = banner["Description"].Localized(),
            Icon = Media.Sprite(banner["Icon"].Text()),
            KeyType = banner["KeyType"].OneOf<KeyType>(),
            KeyCost = banner["KeyCost"].Number(),
            StarCost = banner["StarCost"].Number(),
            AllowRollForAd = adAttempts > 0,
            AdAttempts = adAttempts,
            UniqueDropChance = banner["UniqueDropChance"].Number(max: BannerConfig.Certain),
            FixedProbabilityThreshold = banner["FixedProbabilityThreshold"].Number(),
            DropsPool = [.. species.Skins.Where(skin => groups.Contains(skin.Group))],
        };
    }

    /// <summary>
    /// Two milestones can't have the same cost: 5, 10, 5 is refused at the third. They are not
    /// sorted, so the file's order is the order here.
    /// </summary>
    private AdsConfig.DailyAdRewards ReadScale(ConfigValue scale) => new(
        scale["ResetsPerDay"].Number(1, MostResetsPerDay),
        scale["Milestones"].DistinctList(
            milestone => new AdsConfig.AdMilestone(milestone["Cost"].Number(min: 1), resources.ReadReward(milestone["Reward"])),
            milestone => milestone.Cost));
}
