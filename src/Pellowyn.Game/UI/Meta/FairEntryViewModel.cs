using Pellowyn.Ads;
using Pellowyn.Analytics;
using Pellowyn.Challenge;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.Save;

namespace Pellowyn.UI.Meta;

/// <summary>One fair slot. All it tells is read from the slot's saved record, so the two never disagree.</summary>
public sealed class FairEntryViewModel(FairState fair, IFairService fairService, AnimalConfig animalConfig)
{
    private readonly TaskSubject _changed = new();
    private readonly TaskSubject _animalSelectionStarted = new();

    /// <summary>Publishes after each change of the record.</summary>
    public IAsyncEnumerable<Unit> Changed => _changed;

    public IAsyncEnumerable<Unit> AnimalSelectionStarted => _animalSelectionStarted;

    public Fair Fair =>
        fairService.GetFairData(fair.AssetName) ?? throw new InvalidOperationException($"There is no fair {fair.AssetName}.");

    /// <summary>Whether a skin is at the fair, finished or not.</summary>
    public bool IsOngoing => fair.IsOngoing;

    public bool IsFinished => IsOngoing && fair.EndTime <= Clock.Now;

    /// <summary>The fair's full duration until a skin is sent.</summary>
    public TimeSpan TimeLeft => IsOngoing ? fair.EndTime - Clock.Now : TimeSpan.FromMinutes(Fair.DurationM);

    public AnimalSkin? Animal => IsOngoing ? animalConfig.FindSkin(fair.AssignedAnimal) : null;

    public FairBonus? Bonus => Animal is { } skin ? Fair.GetBonus(skin) : null;

    /// <summary>What the skin's bonus adds to the rewards, if it is of that kind.</summary>
    public Reward? BonusReward => Bonus is { BonusType: FairBonusType.AdditionalReward } bonus ? bonus.Bonus : null;

    /// <summary>What collecting gives: the fair's rewards with the bonus merged in.</summary>
    public IReadOnlyList<Reward> Rewards => BonusReward is { } extra ? AddRewardBonus([.. Fair.Rewards], extra) : Fair.Rewards;

    public IReadOnlyList<FairBonus> GetFairBonuses() => Fair.Bonuses;

    public void StartAnimalSelection() => _animalSelectionStarted.OnNext();

    /// <summary>Sends the skin to the fair.</summary>
    public void SelectAnimal(AnimalSkin animal)
    {
        fairService.SendAnimalToFair(fair, animal);
        _changed.OnNext();
        SendAnalytics("start");
    }

    public void CompleteFair()
    {
        SendAnalytics("complete");
        fairService.CompleteFair(fair, Rewards, out _);
        _changed.OnNext();
    }

    public void CancelFair()
    {
        SendAnalytics("recall");
        fairService.CancelFair(fair);
        _changed.OnNext();
    }

    /// <summary>Shows an advertisement that ends the fair sooner.</summary>
    public async ValueTask<AdResult> SpeedUp()
    {
        var result = await AdReport.Around(() => fairService.TryWatchAdSpeedUp(fair), new() { ["placement"] = "fairSkip" });
        _changed.OnNext();
        return result;
    }

    /// <summary>Shows an advertisement that brings another fair.</summary>
    public async ValueTask<AdResult> Refresh()
    {
        var result = await AdReport.Around(fairService.TryWatchAdRefresh, new() { ["placement"] = "fairRefresh" });
        if (result == AdResult.Success)
        {
            fairService.RefreshFair(fair, allowSame: false, out _);
            _changed.OnNext();
        }

        return result;
    }

    private static List<Reward> AddRewardBonus(List<Reward> rewards, Reward extra)
    {
        var same = rewards.FindIndex(reward => reward.Gift == extra.Gift);
        if (same < 0)
        {
            rewards.Add(extra);
        }
        else
        {
            rewards[same] = extra with { Amount = rewards[same].Amount + extra.Amount };
        }

        return rewards;
    }

    private void SendAnalytics(string action)
    {
        var parameters = new Dictionary<string, string>
        {
            ["fairName"] = Fair.AssetName,
            ["action"] = action,
            ["animal"] = Animal?.ReportName ?? "",
            ["bonus"] = Bonus is null ? "" : BonusReward?.Gift.AssetName ?? "timeSkip",
        };
        foreach (var (index, reward) in Fair.Rewards.Index())
        {
            var number = (index + 1).ToText();
            parameters[$"reward{number}"] = reward.Gift.AssetName;
            parameters[$"quantity{number}"] = reward.Amount.ToText();
        }

        if (BonusReward is { } extra)
        {
            parameters["bonusReward"] = extra.Gift.AssetName;
            parameters["bonusQuantity"] = extra.Amount.ToText();
        }

        AnalyticsController.Instance.TrackEvent(Constants.Fair, parameters);
    }
}
