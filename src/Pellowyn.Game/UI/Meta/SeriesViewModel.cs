using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>What the page of a daily or weekly series shows, as it stood when the model was made.</summary>
public abstract class SeriesViewModel(ISaveService saveService, ILoadingService loadingService, IOverlayService overlayService)
{
    public int CurrentStreak { get; protected init; }

    public abstract bool IsRewardReceived { get; }

    /// <summary>The series' one day, or its first and its last.</summary>
    public abstract IReadOnlyList<DateTime> Dates { get; }

    public ChapterViewModel Page { get; } = new(
        name: null,
        starsToUnlock: 0,
        isLocked: false,
        isReadyToUnlock: false,
        rewards: [],
        isGiftCollected: false,
        isGiftReady: false,
        saveService,
        chapterIndex: -1);

    protected PlayerModel Player => saveService.Data;

    protected void AddLevels(IReadOnlyList<Level> levels, LevelMode mode)
    {
        foreach (var (index, level) in levels.Index())
        {
            var progress = Player.GetProgress(mode).ElementAtOrDefault(index);
            Page.Add(LevelMenuEntryViewModel.Of(
                level, index, progress, hasNewAnimal: false, stage => Load(index, stage, mode).Forget()));
        }
    }

    private async ValueTask Load(int level, int stage, LevelMode mode)
    {
        await overlayService.ShowLoader();
        loadingService.LoadTimedModeStageByIndex(level, stage, isContinuation: false, mode);
    }
}
