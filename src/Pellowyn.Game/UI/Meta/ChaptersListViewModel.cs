/*
 * Walks through all chapters once, in the constructor, and turns the save into pages, level
 * entries and a list of what is still to be shown. The flags of the pages are a snapshot: they
 * don't follow later progress, and only the pending list is emptied afterwards.
 */
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>Decides from the saved progress which chapters and levels are open, and which unlocks and chests are due.</summary>
public sealed class ChaptersListViewModel
{
    private readonly ISaveService _saveService;
    private readonly List<ChapterViewModel> _pages = [];
    private readonly List<int> _pendingChapters = [];

    public ChaptersListViewModel(
        LevelsConfig levelsConfig, ISaveService saveService, ILoadingService loadingService, IOverlayService overlayService)
    {
        _saveService = saveService;
        // Runs on across chapters and isn't reset: if the first chapter has 10 levels, the second
        // starts at 10.
        var levelIndex = 0;
        foreach (var (chapterIndex, chapter) in levelsConfig.Chapters.Index())
        {
            // Has to come before the levels are added, while the index still stands at the
            // chapter's first level.
            var page = CreatePage(chapter, chapterIndex, levelIndex);
            foreach (var level in chapter.Levels)
            {
                page.Add(CreateEntry(level, levelIndex++, levelsConfig, LoadLevel));
            }

            _pages.Add(page);
            if (page.IsGiftReady || page.IsReadyToUnlock)
            {
                _pendingChapters.Add(chapterIndex);
            }
        }

        // FindLastIndex gives -1 if every chapter is locked; the first page is shown then.
        InitialPage = Math.Max(0, _pages.FindLastIndex(page => !page.IsLocked));

        void LoadLevel(int level, int stage) =>
            overlayService.ShowLoader().Then(() => loadingService.LoadStageByIndex(level, stage, isContinuation: false)).Forget();
    }

    public IReadOnlyList<ChapterViewModel> Pages => _pages;

    /// <summary>The last chapter that the player has reached.</summary>
    public int InitialPage { get; }

    /// <summary>The chapters whose unlock or chest is still to be shown, in ascending order.</summary>
    public IReadOnlyList<int> PendingChapters => _pendingChapters;

    /// <summary>
    /// Called once all sequences have played; clearing the list keeps them from playing again on
    /// the next visit.
    /// </summary>
    public void PendingChaptersProcessed()
    {
        _pendingChapters.Clear();
        _saveService.Save();
    }

    private ChapterViewModel CreatePage(Chapter chapter, int chapterIndex, int firstLevel)
    {
        var player = _saveService.Data;
        // A chapter is reached once the progress has an entry for its first level. If that level
        // is 10, a count of 11 opens the chapter and a count of 10 doesn't.
        var isReached = firstLevel < player.GetProgress(LevelMode.Normal).Count;
        var isCollected = player.IsChapterChestCollected(chapterIndex);
        // The chest is due when the chapter's last level is passed: a first level of 10 and 12
        // levels give 10 + 12 - 1 = 21. The lock and the chest are judged separately, so both can
        // be due at once.
        return new ChapterViewModel(
            chapter.Name,
            chapter.StarsToUnlock,
            isLocked: !isReached,
            isReadyToUnlock: isReached && !player.IsChapterUnlocked(chapterIndex),
            chapter.Rewards,
            isCollected,
            isGiftReady: !isCollected && player.IsLevelPassed(firstLevel + chapter.Levels.Count - 1, LevelMode.Normal),
            _saveService,
            chapterIndex);
    }

    private LevelMenuEntryViewModel CreateEntry(
        Level level, int levelIndex, LevelsConfig levelsConfig, Action<int, int> loadLevel)
    {
        var player = _saveService.Data;
        // Null for a level that the progress doesn't reach yet.
        var progress = player.GetProgress(LevelMode.Normal).ElementAtOrDefault(levelIndex);
        var unlock = levelsConfig.AnimalUnlockLevels.FirstOrDefault(unlock => unlock.Index.Level == levelIndex);
        // An animal the player already has, perhaps from a pull, is no longer announced on its
        // level.
        var hasNewAnimal = unlock is not null && !player.UnlockedAnimals.ContainsKey(unlock.Animal);
        return LevelMenuEntryViewModel.Of(level, levelIndex, progress, hasNewAnimal, stage => loadLevel(levelIndex, stage));
    }
}
