/*
 * Registers the testers' actions on the first frame; the services behind them are fetched only
 * when an action runs. Stage actions first check the level's status, while the loading actions
 * fill in the progress of each earlier level and then open the chosen one. Stars and hints go into
 * the player's own save data.
 */
using Pellowyn.Abstract;
using Pellowyn.Boosters;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Outside.Debugging;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Cheats;

/// <summary>Offers testers their shortcuts in the debug console.</summary>
public sealed class CheatInitializer : Component
{
    private const int StarGrant = 1000;

    public required IDebugConsole Console { private get; init; }

    public required LevelsConfig LevelsConfig { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    public required IProvider<ILoadingService> LoadingProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IBoostersService> BoosterProvider { private get; init; }

    private PlayerModel Player => SaveProvider.Get().Data;

    protected override void OnFirstFrame()
    {
        var level = CheatVariables.Level(Console);
        // The lambda reads level.Value when the action is run, so it uses the number set by then.
        Console.AddAction("Load Level", () => LoadLevel(level.Value, giveAllStars: false));
        Console.AddAction("LoadLevel+", () => LoadLevel(level.Value, giveAllStars: true));
        AddStageAction("Win", () => LevelStateProvider.Get().FinishLevel(isSuccess: true));
        AddStageAction("Lose", () => LevelStateProvider.Get().FinishLevel(isSuccess: false));
        AddStageAction("Use Hint", UseHint);
        Console.AddAction("Add Hint", AddHint);
        Console.AddAction("Add Stars", AddStars);
    }

    private void AddStageAction(string name, Action action) => Console.AddAction(name, () =>
    {
        if (LevelStateProvider.Get().State.Value is LevelStatus.Started or LevelStatus.Recovered)
        {
            action();
        }
        else
        {
            Log.Info($"\"{name}\" needs a running stage.");
        }
    });

    private void AddHint() => BoosterProvider.Get().AddBooster(BoosterType.Hint, 1, saveChanges: true);

    private void UseHint()
    {
        // Adding one first gives UseBooster a hint to spend even when the player has none.
        AddHint();
        BoosterProvider.Get().UseBooster(BoosterType.Hint).Forget();
    }

    private void AddStars()
    {
        Counts.Add(Player.Stars, StarGrant);
        SaveProvider.Get().Save();
    }

    private void LoadLevel(int number, bool giveAllStars)
    {
        var index = number - 1;
        // HasLevel turns away number 0, which becomes index -1, and numbers past the last level,
        // before any progress is touched. It also guarantees that the lookup in the loop finds a
        // level, as every skipped index is smaller.
        if (!LevelsConfig.HasLevel(index))
        {
            Log.Error($"Invalid level index: {number}");
            return;
        }

        for (var skipped = 0; skipped < index; skipped++)
        {
            var progress = Player.GetOrAddProgress(skipped, LevelMode.Normal);
            FillProgress(progress, LevelsConfig.GetLevelByIndex(skipped)!, giveAllStars);
        }

        Player.GetOrAddProgress(index, LevelMode.Normal);
        SaveProvider.Get().FixUnlockedAnimals();
        LoadingProvider.Get().LoadStageByIndex(index, 0, isContinuation: false);
    }

    /// <summary>
    /// Without giveAllStars, a level that has stars stays as it is, and one without gets a single
    /// star, with StagesCleared reaching its first stage that awards any: awards of 0, 2 and 1 give
    /// 2.
    /// </summary>
    private void FillProgress(LevelProgress progress, Level level, bool giveAllStars)
    {
        var starsBefore = progress.Stars;
        if (giveAllStars)
        {
            (progress.StagesCleared, progress.Stars) = (level.Stages.Count, level.TotalStars);
        }
        else if (progress.Stars == 0)
        {
            (progress.StagesCleared, progress.Stars) = (level.Stages.ToList().FindIndex(stage => stage.Stars > 0) + 1, 1);
        }

        // Adds only the gain, so repeating the action pays nothing twice: going from 1 star to 6
        // adds 5, then 0.
        Counts.Add(Player.Stars, progress.Stars - starsBefore);
    }
}
