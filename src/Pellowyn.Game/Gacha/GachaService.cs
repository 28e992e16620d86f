/*
 * Splits a purchase into two calls: TryPayForPull takes the price, and Pull draws the prize
 * without checking for payment. Pull rolls against the chance from GetUniqueChance, then grants a
 * skin or falls back to a pack. The prize is granted and saved before it is reported to analytics,
 * and subscribers hear of it last. Balances, skins and animals are read from the save service's
 * data at each use.
 */
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.Gacha.Abstract;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Gacha;

/// <summary>Pulls from the banners: a new skin while luck and the banner allow, else a pack of boosters.</summary>
public sealed class GachaService(GachaConfig gachaConfig, ISaveService saveService) : IGachaService
{
    private const string StarCurrency = "star";

    private readonly TaskSubject<PullResult> _pullResult = new();

    public BannerConfig CommonBannerConfig => gachaConfig.CommonBanner;

    public BannerConfig SpecialBannerConfig => gachaConfig.SpecialBanner;

    public IAsyncEnumerable<PullResult> PullResult => _pullResult;

    private PlayerModel Data => saveService.Data;

    /// <summary>
    /// Stars are tried only when the keys fall short, and the two are never combined; if neither
    /// suffices, nothing is spent and the price is 0.
    /// </summary>
    public bool TryPayForPull(BannerConfig banner, out string currency, out int price)
    {
        (var isPaid, currency, price) =
            TrySpend(Data.GetKeys(banner.KeyType), banner.KeyCost) ? (true, banner.KeyType.ToString(), banner.KeyCost)
            : TrySpend(Data.Stars, banner.StarCost) ? (true, StarCurrency, banner.StarCost)
            : (false, "", 0);
        return isPaid;
    }

    public PullResult Pull(BannerConfig banner)
    {
        var isUnique = Dice.Range(1, BannerConfig.Certain + 1) <= GetUniqueChance(banner);
        // A winning roll still yields a pack when GetUniquePull finds no missing skin.
        var result = isUnique && GetUniquePull(banner) is { } skin ? GiveSkin(skin) : GivePack(GetDuplicatePull());
        Report(banner, result);
        _pullResult.OnNext(result);
        return result;
    }

    private static bool TrySpend(ReactiveProperty<int> balance, int cost)
    {
        if (balance.Value < cost)
        {
            return false;
        }

        balance.Value -= cost;
        return true;
    }

    private static void Report(BannerConfig banner, PullResult result)
    {
        // A skin counts as one prize of amount 1. Numbering starts at 1, so a pack of two fills
        // reward1, quantity1, reward2 and quantity2.
        var prizes = result.Boosters?.Rewards.Select(reward => (Name: reward.Gift.AssetName, reward.Amount))
            ?? [(result.Skin!.ReportName, 1)];
        var report = new Dictionary<string, string> { ["barnType"] = banner.Type.ToString() };
        foreach (var (index, prize) in prizes.Index())
        {
            report[$"reward{index + 1}"] = prize.Name;
            report[$"quantity{index + 1}"] = prize.Amount.ToText();
        }

        AnalyticsController.Instance.TrackEvent(Constants.BannerResult, report);
    }

    /// <summary>The chance in percent, which falls by a whole step with every owned skin up to the threshold.</summary>
    private int GetUniqueChance(BannerConfig banner)
    {
        var threshold = banner.FixedProbabilityThreshold;
        // Integer division drops the remainder: with Certain at 100, a drop chance of 30 and a
        // threshold of 4, the step is 17, giving 100, 83 and finally 32. A zero threshold keeps
        // the chance at Certain.
        var step = threshold == 0 ? 0 : (BannerConfig.Certain - banner.UniqueDropChance) / threshold;
        // Counts all owned skins, including those from outside this banner's pool.
        return BannerConfig.Certain - (Math.Min(Data.OwnedSkins.Count(), threshold) * step);
    }

    /// <summary>A skin the player lacks, for an animal they own if there is one; none when the banner has run out.</summary>
    private AnimalSkin? GetUniquePull(BannerConfig banner)
    {
        var missing = banner.DropsPool.Except(Data.OwnedSkins).ToList();
        var wearable = missing.FindAll(skin => Data.UnlockedAnimals.ContainsKey(skin.Animal));
        return missing.Count == 0 ? null : Dice.Pick(wearable.Count > 0 ? wearable : missing);
    }

    private RewardPack GetDuplicatePull() => Dice.Pick(gachaConfig.DuplicatePacks);

    private PullResult GiveSkin(AnimalSkin skin)
    {
        var owner = skin.Animal;
        // Must be read before AddAnimal, since the result reports whether this pull unlocked the
        // animal.
        var isNewAnimal = !Data.UnlockedAnimals.ContainsKey(owner);
        if (isNewAnimal)
        {
            Data.AddAnimal(owner).IsNewAnimal.Value = true;
        }

        var animalData = Data.UnlockedAnimals[owner];
        animalData.AddSkin(owner, skin);
        animalData.HasNewSkin.Value = true;
        saveService.Save();
        return new PullResult(skin, owner, null, IsNewSkin: true, isNewAnimal);
    }

    private PullResult GivePack(RewardPack pack)
    {
        // Receiving rewards can save by itself, so it is grouped with the closing save.
        saveService.SaveTogether(() =>
        {
            pack.Receive();
            saveService.Save();
        });
        return new PullResult(null, null, pack, IsNewSkin: false, IsNewAnimal: false);
    }
}
