using System.Collections;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Localization;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Victory;

namespace Pellowyn.UI.Meta;

/// <summary>One page of level buttons: a chapter, or the daily or weekly series, which has no name and the index -1.</summary>
public sealed class ChapterViewModel(
    LocalizedString? name,
    int starsToUnlock,
    bool isLocked,
    bool isReadyToUnlock,
    IReadOnlyList<Reward> rewards,
    bool isGiftCollected,
    bool isGiftReady,
    ISaveService saveService,
    int chapterIndex) : IEnumerable<LevelMenuEntryViewModel>
{
    private readonly List<LevelMenuEntryViewModel> _entries = [];

    public IReadOnlyList<LevelMenuEntryViewModel> Entries => _entries;

    public LocalizedString? ChapterName => name;

    /// <summary>The number on the lock; chapters open by level progress alone.</summary>
    public int StarsToUnlock => starsToUnlock;

    public bool IsLocked => isLocked;

    /// <summary>Whether the chapter is reached but the player hasn't seen its lock open yet.</summary>
    public bool IsReadyToUnlock => isReadyToUnlock;

    public bool IsGiftCollected => isGiftCollected;

    public bool IsGiftReady => isGiftReady;

    public void Add(LevelMenuEntryViewModel entry) => _entries.Add(entry);

    public void ChapterUnlocked() => saveService.Data.ChaptersUnlocked = chapterIndex + 1;

    public OpenChestViewModel GetRewards() => new(rewards);

    /// <summary>Hands out the chest's rewards and counts the chest in one save, so that both are kept or neither.</summary>
    public void RewardCollected() => saveService.SaveTogether(() =>
    {
        new RewardPack(rewards).Receive();
        saveService.Data.ChapterChests = chapterIndex + 1;
        saveService.Save();
    });

    public IEnumerator<LevelMenuEntryViewModel> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
