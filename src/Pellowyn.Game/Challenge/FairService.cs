/*
 * Moves each saved slot between idle and ongoing. GetUnlockedFairs first repairs the slots and
 * then adds those that progress has opened; SendAnimalToFair starts a countdown. Completing,
 * refreshing and cancelling all end in CancelFair, which empties the slot and saves. The state
 * lives in the saved record alone, so callers work on the same FairState objects that are stored.
 */
using Pellowyn.Ads;
using Pellowyn.Ads.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Challenge;

/// <summary>Changes the saved fair slots. It keeps no time: whoever shows a slot decides that its fair is over.</summary>
public sealed class FairService(
    FairConfig config,
    AnimalConfig animalConfig,
    ISaveService saveService,
    IAdsService adsService,
    string fairTutorial,
    Fair fixedFair) : IFairService
{
    private PlayerModel Data => saveService.Data;

    public IReadOnlyList<FairState> GetUnlockedFairs()
    {
        Data.Fairs.ForEach(Repair);
        // With unlocks at 5, 10 and 20 and 12 passed levels, the count is 2.
        GenerateFairs(config.SlotUnlocks.Count(passedLevels => passedLevels <= Data.PassedLevels));
        return Data.Fairs;
    }

    public IEnumerable<int> GetLockedFairs() => config.SlotUnlocks.Where(passedLevels => passedLevels > Data.PassedLevels);

    public Fair? GetFairData(string name) => config.FairPool.FirstOrDefault(fair => fair.AssetName == name);

    public void SendAnimalToFair(FairState fair, AnimalSkin animal)
    {
        if (fair.IsOngoing || !IsAnimalAvailable(animal) || GetFairData(fair.AssetName) is not { } data)
        {
            return;
        }

        // Only a time bonus counts here: a fair of 60 minutes with a bonus of 15 ends after 45. An
        // additional reward leaves the countdown alone and has to be in the list given to
        // CompleteFair.
        var minutesOff = data.GetBonus(animal) is { BonusType: FairBonusType.DecreaseTime } bonus ? bonus.Bonus.Amount : 0;
        fair.IsOngoing = true;
        fair.EndTime = Clock.Now.AddMinutes(data.DurationM - minutesOff);
        fair.AssignedAnimal = animal.AssetName;
        saveService.Save();
    }

    public async ValueTask<AdResult> TryWatchAdSpeedUp(FairState fair)
    {
        var result = await adsService.TryShowRewarded();

        // The fair may have ended or been called off while the advertisement ran.
        if (result == AdResult.Success && fair.EndTime > Clock.Now)
        {
            // The end may land in the past: 10 minutes left and 30 taken off put it 20 minutes
            // ago. The slot stays ongoing until it is completed, refreshed or cancelled.
            fair.EndTime = fair.EndTime.AddMinutes(-config.AdDecreaseM);
            saveService.Save();
        }

        return result;
    }

    public ValueTask<AdResult> TryWatchAdRefresh() => adsService.TryShowRewarded();

    public void CompleteFair(FairState fair, IReadOnlyList<Reward> rewards, out Fair newFairData)
    {
        // The local copy is needed because a lambda can't capture an out parameter.
        var next = newFairData = PickFair(fair, allowSame: true);
        saveService.SaveTogether(() =>
        {
            new RewardPack(rewards).Receive();
            Offer(fair, next);
        });
    }

    public void RefreshFair(FairState fair, bool allowSame, out Fair newFairData) =>
        Offer(fair, newFairData = PickFair(fair, allowSame));

    public void CancelFair(FairState fair)
    {
        fair.AssignedAnimal = null;
        fair.EndTime = DateTime.MinValue;
        fair.IsOngoing = false;
        saveService.Save();
    }

    /// <summary>
    /// Idle slots hold no skin name, so only slots with an assigned skin can rule one out.
    /// </summary>
    public bool IsAnimalAvailable(AnimalSkin animal) => Data.Fairs.TrueForAll(fair => fair.AssignedAnimal != animal.AssetName);

    public bool IsUnlocked(out int unlockLevel) => Data.IsFeatureUnlocked(unlockLevel = config.UnlockLevel);

    private void GenerateFairs(int totalFairs)
    {
        while (Data.Fairs.Count < totalFairs)
        {
            // Only the very first slot can get the tutorial's fair, and only while that tutorial
            // is unfinished.
            var isForTutorial = Data.Fairs.Count == 0 && !Data.FinishedTutorials.Contains(fairTutorial);
            Data.Fairs.Add(new FairState((isForTutorial ? fixedFair : PickFair(slot: null, allowSame: true)).AssetName));
        }
    }

    /// <summary>Makes a slot idle if the fair or the skin it names no longer exists.</summary>
    private void Repair(FairState slot)
    {
        // The fair is checked first because a refresh also empties the slot, which leaves no skin
        // to check.
        if (GetFairData(slot.AssetName) is null)
        {
            RefreshFair(slot, allowSame: true, out _);
        }
        else if (slot.IsOngoing && animalConfig.FindSkin(slot.AssignedAnimal) is null)
        {
            CancelFair(slot);
        }
    }

    /// <summary>A fair that fits the player's progress; failing that the slot's own, and failing that any.</summary>
    private Fair PickFair(FairState? slot, bool allowSame)
    {
        var own = slot is null ? null : GetFairData(slot.AssetName);
        var candidates = config.FairPool
            .Where(fair => fair.IsOfferedAt(Data.PassedLevels) && (allowSame || fair != own))
            .ToList();
        // If the slot's own fair is the only one on offer and allowSame is false, no candidate is
        // left and the slot keeps it. A new slot has no fair of its own and falls back to the
        // whole pool.
        return candidates.Count > 0 ? Dice.Pick(candidates) : own ?? Dice.Pick(config.FairPool);
    }

    private void Offer(FairState slot, Fair fair)
    {
        // Named before the cancel, whose save then stores the new fair and the emptied slot
        // together.
        slot.AssetName = fair.AssetName;
        CancelFair(slot);
    }
}
