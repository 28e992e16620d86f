/*
 * Takes the game from one scene to the next. The public calls choose a stage or the menu;
 * EnterStage writes a chosen stage into the shared CurrentLevel and then resets this service,
 * which makes others leave the old stage and calls off a running load. LoadScene waits for the
 * blocking tasks, runs the build step and announces the scene, so those tasks must be added before
 * the call that loads. StartStage then hands over to the level state service.
 */
using Pellowyn.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Extensions;
using Pellowyn.GameResources;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.GameRuntime;

/// <summary>Loads the scenes and decides where play goes next.</summary>
/// <remarks>The level state and the overlays come as providers, because both need this service to be built.</remarks>
public sealed class LoadingService(
    LevelsConfig levels,
    CurrentLevel currentLevel,
    BackgroundConfig backgroundConfig,
    ISaveService saveService,
    IUIService uiService,
    ICameraService cameraService,
    IDailyService dailyService,
    PendingRewards pendingRewards,
    IProvider<ILevelStateService> levelStateProvider,
    IProvider<IOverlayService> overlayProvider,
    ITemplate<SceneObject> comic) : Lifetime, ILoadingService
{
    public const string GameplaySceneName = "NewBGScene";
    public const string MetaSceneName = "Meta";

    private readonly TaskSubject _resetLevel = new();
    private readonly TaskSubject _sceneLoaded = new();
    private readonly TaskSubject _loadingMeta = new();
    /// <summary>
    /// Emptied only when a scene has come in, so a load that is called off leaves its tasks for the
    /// next one to wait on.
    /// </summary>
    private readonly List<Completion> _blockingTasks = [];
    private readonly ProgressRecorder _recorder = new(levels, currentLevel, saveService, dailyService);

    public IAsyncEnumerable<Unit> ResetLevel => _resetLevel;

    public IAsyncEnumerable<Unit> SceneLoaded => _sceneLoaded;

    public IAsyncEnumerable<Unit> LoadingMeta => _loadingMeta;

    /// <summary>
    /// Shared because a ValueTask may be awaited only once, while a load that is called off and the
    /// one after it can both wait for the same task.
    /// </summary>
    public void AddBlockingTask(ValueTask task) => _blockingTasks.Add(task.Share());

    public void FinishCurrent() => _recorder.RecordPass();

    public override void Reset()
    {
        // Subscribers hear of the reset while the lifetime still stands; the base call then ends
        // the token that running loads wait with.
        _resetLevel.OnNext();
        base.Reset();
    }

    public void StartNew()
    {
        var level = levels.GetLevelByIndex(0) ?? throw new InvalidOperationException("There is no level to start with.");
        EnterStage(level, index: default, isContinuation: false, LevelMode.Normal);
        // The token is taken after EnterStage, whose reset would have cancelled an earlier one.
        OpenWithComic(GetLifetimeToken()).Forget();
    }

    public void LoadMeta(bool openLevels)
    {
        // Announced while CurrentLevel still describes the stage that is being left.
        _loadingMeta.OnNext();
        // Read before Clear, which sets the mode back to Normal; the menu is told which mode was
        // played.
        var mode = currentLevel.Mode;
        currentLevel.Clear();
        Reset();
        LoadScene(MetaSceneName, () =>
        {
            pendingRewards.GiveAll();
            cameraService.ResetCamera();
            backgroundConfig.CreateMenuBackground();
            uiService.CreateMetaUI(openLevels, mode);
        }).Forget();
    }

    public void LoadStageByIndex(int levelIndex, int stageIndex, bool isContinuation)
    {
        if (levels.GetLevelByIndex(levelIndex) is { } level)
        {
            // A negative index for which the config still finds a level is recorded as 0.
            LoadStage(level, new LevelIndex(Math.Max(levelIndex, 0), stageIndex), isContinuation, LevelMode.Normal);
        }
        else
        {
            LoadMeta(openLevels: true);
        }
    }

    public void LoadTimedModeStageByIndex(int levelIndex, int stageIndex, bool isContinuation, LevelMode levelMode)
    {
        // Other modes get an empty series and so end in the menu, as does an index below zero or
        // past the end, for which ElementAtOrDefault gives null.
        var series = levelMode switch
        {
            LevelMode.Daily => dailyService.DailyLevels,
            LevelMode.Weekly => dailyService.WeeklyLevels,
            _ => [],
        };
        if (series.ElementAtOrDefault(levelIndex) is { } level)
        {
            LoadStage(level, new LevelIndex(levelIndex, stageIndex), isContinuation, levelMode);
        }
        else
        {
            LoadMeta(openLevels: false);
        }
    }

    public void LoadTimeRush(Level level) => LoadStage(level, index: default, isContinuation: false, LevelMode.TimeRush);

    public void Restart()
    {
        AnalyticsController.Instance.TrackEvent(Constants.EventRestartLevel, currentLevel.DescribeStage());
        // Not a continuation, so StageScene skips the entrance animations.
        LoadStage(currentLevel.Level, currentLevel.Index, isContinuation: false, currentLevel.Mode);
    }

    public void Continue()
    {
        // Tries the next stage, then the next level, then the menu. In a level of 3 stages, index
        // 1 leads to 2, but from 2 the sum 2 + 1 is no longer below 3 and the level check decides.
        var (index, mode) = (currentLevel.Index, currentLevel.Mode);
        if (index.Stage + 1 < currentLevel.Level.Stages.Count)
        {
            LoadStage(currentLevel.Level, index with { Stage = index.Stage + 1 }, isContinuation: true, mode);
        }
        else if (IsLastLevel(index.Level, mode))
        {
            // Added before LoadMeta, which holds the menu scene back until the loader has finished
            // showing.
            AddBlockingTask(overlayProvider.Get().ShowLoader());
            LoadMeta(openLevels: true);
        }
        else
        {
            ContinueWithLevel(index.Level + 1, mode);
        }
    }

    /// <summary>
    /// A time rush is a single level and so always the last. A normal level is the last at the end
    /// of its chapter, so play returns to the menu between chapters.
    /// </summary>
    private bool IsLastLevel(int levelIndex, LevelMode mode) => mode switch
    {
        LevelMode.Daily => dailyService.IsLastDailyLevel(levelIndex),
        LevelMode.Weekly => dailyService.IsLastWeeklyLevel(levelIndex),
        LevelMode.TimeRush => true,
        _ => levels.IsLastLevelInChapter(levelIndex),
    };

    private void ContinueWithLevel(int levelIndex, LevelMode mode)
    {
        // The number of cleared stages is also the index of the first one not cleared: with 0 and
        // 1 cleared it is 2. A level without a record starts at 0.
        var firstUnpassed = saveService.Data.GetProgress(mode).ElementAtOrDefault(levelIndex)?.StagesCleared ?? 0;
        if (mode == LevelMode.Normal)
        {
            LoadStageByIndex(levelIndex, firstUnpassed, isContinuation: true);
        }
        else
        {
            LoadTimedModeStageByIndex(levelIndex, firstUnpassed, isContinuation: true, mode);
        }
    }

    private void LoadStage(Level level, LevelIndex index, bool isContinuation, LevelMode mode)
    {
        // A cleared level of 3 stages arrives here with index 3, which doesn't exist, so it is
        // played again from stage 0.
        var exists = index.Stage >= 0 && index.Stage < level.Stages.Count;
        EnterStage(level, exists ? index : index with { Stage = 0 }, isContinuation, mode);
        LoadScene(GameplaySceneName, StartStage).Forget();
    }

    /// <summary>Makes the stage the current one, ends what belonged to the last, and notes the visit in the record.</summary>
    private void EnterStage(Level level, LevelIndex index, bool isContinuation, LevelMode mode)
    {
        var chapterIndex = mode == LevelMode.Normal ? levels.GetChapterIndex(index.Level) : CurrentLevel.NoChapter;
        // Written before the reset, so whoever reacts to ResetLevel already reads the new stage
        // and not the one being left.
        currentLevel.ChangeLevel(level, level.GetStage(index.Stage), index, isContinuation, chapterIndex, mode);
        Reset();
        if (mode != LevelMode.TimeRush)
        {
            // The result is dropped, as the call is there to make sure the level has an entry.
            saveService.Data.GetOrAddProgress(index.Level, mode);
        }

        if (mode == LevelMode.Normal)
        {
            saveService.Data.LastPlayedLevel = index.Level;
            saveService.Save();
        }
    }

    /// <summary>Brings the scene in once the blocking tasks have ended; a later load calls all of this off.</summary>
    private async ValueTask LoadScene(string sceneName, Action build)
    {
        // Belongs to this load alone: the next reset cancels it, the waits below throw, and build
        // never runs for a scene that is no longer wanted.
        var token = GetLifetimeToken();
        var load = Runtime.Current.World.LoadScene(sceneName);
        // The load starts at once but is held, so it overlaps with the blocking tasks instead of
        // following them.
        load.IsHeld = true;
        await Tasks.WhenAll(_blockingTasks.Select(task => task.WaitAsync(token)));
        load.IsHeld = false;
        await load.WaitAsync(token);

        _blockingTasks.Clear();
        // For a stage this only starts the work of the level state service, which may still be
        // going on when SceneLoaded is announced.
        build();
        _sceneLoaded.OnNext();
    }

    private async ValueTask OpenWithComic(CancellationToken token)
    {
        await Runtime.Current.World.LoadScene(GameplaySceneName).WaitAsync(token);
        _sceneLoaded.OnNext();
        // The stage is built only after the comic, although SceneLoaded has already been
        // announced.
        await Comic.Play(comic, token);
        StartStage();
    }

    private void StartStage() => levelStateProvider.Get().Start().Forget();
}
