using Pellowyn.Ads;
using Pellowyn.Data.Entities;
using Pellowyn.Save;

namespace Pellowyn.Challenge.Abstract;

/// <summary>Keeps the player's fair slots and makes every change to them.</summary>
public interface IFairService
{
    /// <summary>The slots, after creating any that the player's progress has opened.</summary>
    IReadOnlyList<FairState> GetUnlockedFairs();

    /// <summary>For each slot that is still closed, the passed levels it needs.</summary>
    IEnumerable<int> GetLockedFairs();

    Fair? GetFairData(string name);

    /// <summary>Starts the slot's countdown; does nothing for a skin that is already at a fair.</summary>
    void SendAnimalToFair(FairState fair, AnimalSkin animal);

    /// <summary>Shows an advertisement that shortens the slot's countdown.</summary>
    ValueTask<AdResult> TryWatchAdSpeedUp(FairState fair);

    /// <summary>Shows the advertisement that pays for <see cref="RefreshFair"/>.</summary>
    ValueTask<AdResult> TryWatchAdRefresh();

    /// <summary>Gives the rewards and puts a new fair in the slot.</summary>
    void CompleteFair(FairState fair, IReadOnlyList<Reward> rewards, out Fair newFairData);

    /// <summary>Puts a new fair in the slot; where no other fits, the slot keeps its own.</summary>
    void RefreshFair(FairState fair, bool allowSame, out Fair newFairData);

    /// <summary>Takes the skin back without a reward.</summary>
    void CancelFair(FairState fair);

    bool IsAnimalAvailable(AnimalSkin animal);

    bool IsUnlocked(out int unlockLevel);
}
