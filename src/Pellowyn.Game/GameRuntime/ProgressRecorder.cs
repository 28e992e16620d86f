/*
 * Turns a pass into lasting progress. RecordPass takes the stage from CurrentLevel, lets the step
 * for its mode unlock animals or update the daily or weekly challenge, then counts the stage as
 * cleared and saves. A time rush, or a stage passed before, leaves the record untouched.
 */
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;

namespace Pellowyn.GameRuntime;

/// <summary>Writes the first pass of a stage into the player's record.</summary>
internal sealed class ProgressRecorder(
    LevelsConfig levels, CurrentLevel currentLevel, ISaveService saveService, IDailyService dailyService)
{
    private PlayerModel Data => saveService.Data;

    /// <summary>Records the stage in play, whose stars must have been credited already.</summary>
    public void RecordPass()
    {
        var (index, mode) = (currentLevel.Index, currentLevel.Mode);
        if (mode == LevelMode.TimeRush || Data.IsStagePassed(index, mode))
        {
            return;
        }

        var progress = Data.GetOrAddProgress(index.Level, mode);
        // This stage's stars are already in the total. With none before and one earned it is 1, so
        // this is the first; with one before it is 2, so it isn't.
        var isFirstStar = currentLevel.Stage.Stars > 0 && progress.Stars == 1;
        switch (mode)
        {
            case LevelMode.Normal:
                UnlockAnimals(index);
                break;
            case LevelMode.Daily:
                RecordDaily(index.Level);
                break;
            case LevelMode.Weekly:
                RecordWeekly(index.Level, isFirstStar);
                break;
        }

        progress.StagesCleared++;
        if (isFirstStar)
        {
            // The entry is what opens the next level.
            Data.GetOrAddProgress(index.Level + 1, mode);
        }

        saveService.Save();
    }

    private void UnlockAnimals(LevelIndex index)
    {
        foreach (var unlock in levels.AnimalUnlockLevels)
        {
            // An animal the player already has is skipped, so it isn't marked as new again.
            if (unlock.Index == index && !Data.UnlockedAnimals.ContainsKey(unlock.Animal))
            {
                Data.AddAnimal(unlock.Animal).IsNewAnimal.Value = true;
            }
        }
    }

    private void RecordDaily(int levelIndex)
    {
        Data.Daily.ChallengeDate = Clock.Now;
        // Once true it stays true, even when a level other than the last is passed later.
        Data.Daily.Complete |= dailyService.IsLastDailyLevel(levelIndex);
    }

    private void RecordWeekly(int levelIndex, bool isFirstStar)
    {
        Data.Weekly.ChallengeDate = Clock.Now;
        // Tied to the first star of the last level, so its further stars don't raise the streak
        // again.
        if (isFirstStar && dailyService.IsLastWeeklyLevel(levelIndex))
        {
            Data.Weekly.Streak = Counts.Sum(Data.Weekly.Streak, 1);
        }

        Data.Weekly.Complete |= dailyService.AllWeeklyStarsCollected();
    }
}
