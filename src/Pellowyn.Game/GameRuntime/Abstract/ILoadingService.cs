using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.GameRuntime.Abstract;

/// <summary>Moves the game between the menu and the stages. Its own lifetime is reset at every load.</summary>
/// <remarks>Every operation returns at once; the loading goes on in the background.</remarks>
public interface ILoadingService : ILifetime
{
    /// <summary>Published at the start of every load, before the scene is requested.</summary>
    IAsyncEnumerable<Unit> ResetLevel { get; }

    IAsyncEnumerable<Unit> SceneLoaded { get; }

    /// <summary>Published first thing when the menu is asked for.</summary>
    IAsyncEnumerable<Unit> LoadingMeta { get; }

    /// <summary>Loads the menu, with the level pages of the mode just played open if asked.</summary>
    void LoadMeta(bool openLevels);

    void Restart();

    void LoadStageByIndex(int levelIndex, int stageIndex, bool isContinuation);

    /// <summary>Loads a stage of the daily or the weekly challenge.</summary>
    void LoadTimedModeStageByIndex(int levelIndex, int stageIndex, bool isContinuation, LevelMode levelMode);

    void LoadTimeRush(Level level);

    /// <summary>Records the first pass of the stage in play.</summary>
    void FinishCurrent();

    /// <summary>Starts a new game: the comic, then the first stage.</summary>
    void StartNew();

    /// <summary>Moves on from a passed stage: to the next stage, the next level or the menu.</summary>
    void Continue();

    /// <summary>Holds the next scene back until the task has ended, however it ends.</summary>
    void AddBlockingTask(ValueTask task);
}
