/*
 * Runs two ChallengeSeries, one daily and one weekly, that share a SeriesBuilder and the save
 * service. The series hold the records, levels and alerts; this class adds the rules for when a
 * period ends and whether a streak survives. The update methods apply those rules, and the
 * completion checks call them first, so asking whether a series is complete can itself renew and
 * save it. The level lists do no such check and show what was built last.
 */
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Challenge;

/// <summary>The daily and the weekly challenge, which differ in their shape, their period and their streak.</summary>
/// <remarks>Nothing runs on a timer here: a series is renewed only when somebody asks.</remarks>
public sealed class DailyService : Lifetime, IDailyService
{
    private const int WeeklyStagesPerLevel = 5;
    private const int WeeklyStarsPerLevel = 3;

    private readonly DailyConfig _dailyConfig;
    private readonly ChallengeSeries _daily;
    private readonly ChallengeSeries _weekly;

    public DailyService(
        DailyConfig dailyConfig,
        ISaveService saveService,
        AnimalConfig animalConfig,
        FoodConfig foodConfig,
        LevelsConfig levelsConfig)
    {
        _dailyConfig = dailyConfig;
        var builder = new SeriesBuilder(saveService.Data, animalConfig, foodConfig, levelsConfig);
        var dailyPlan = new SeriesPlan(dailyConfig.DailyStages, dailyConfig.LevelsPerDay, StagesCount: 1, StarStages: 1);
        // A weekly level has 5 stages of which the last 3 carry a star, those at index 2, 3 and 4.
        var weeklyPlan = new SeriesPlan(
            dailyConfig.WeeklyStages, dailyConfig.LevelsPerWeek, WeeklyStagesPerLevel, WeeklyStarsPerLevel);
        _daily = new ChallengeSeries(saveService.Data.Daily, dailyPlan, dailyConfig.DailyUnlock, builder, saveService);
        _weekly = new ChallengeSeries(saveService.Data.Weekly, weeklyPlan, dailyConfig.WeeklyUnlock, builder, saveService);
    }

    public IReadOnlyList<Level> DailyLevels => _daily.Levels;

    public IReadOnlyList<Level> WeeklyLevels => _weekly.Levels;

    public Reward DailyReward => _dailyConfig.DailyCompletionReward;

    public Reward WeeklyReward => _dailyConfig.WeeklyCompletionReward;

    public IReadOnlyReactiveProperty<bool> AlertDaily => _daily.Alert;

    public IReadOnlyReactiveProperty<bool> AlertWeekly => _weekly.Alert;

    public bool IsLastDailyLevel(int levelIndex) => _daily.IsLastLevel(levelIndex);

    public bool IsLastWeeklyLevel(int levelIndex) => _weekly.IsLastLevel(levelIndex);

    public DateTime GetDailyReset() => Constants.LastReset;

    public DateTime GetNextDailyReset() => GetDailyReset().AddDays(1);

    /// <summary>
    /// The reset hour is added to the stored end date, so the series runs on into that date until
    /// the hour is reached.
    /// </summary>
    public DateTime GetWeeklyReset() => _weekly.Record.EndDate.AddHours(Constants.ResetHour);

    public bool IsDailyComplete() => _daily.IsComplete(UpdateCurrentDailyProgress);

    public bool IsWeeklyComplete() => _weekly.IsComplete(UpdateCurrentWeeklyProgress);

    public bool IsDailyUnlocked(out int unlockLevel) => _daily.IsUnlocked(out unlockLevel);

    public bool IsWeeklyUnlocked(out int unlockLevel) => _weekly.IsUnlocked(out unlockLevel);

    /// <summary>
    /// The target follows from the plan: 7 levels a week, for example, would need 7 × 3 = 21 stars.
    /// </summary>
    public bool AllWeeklyStarsCollected() => _weekly.Record.GetProgress().Sum(level => level.Stars) == _weekly.Plan.TotalStars;

    public void UpdateCurrentDailyProgress()
    {
        var record = _daily.Record;
        var reset = GetDailyReset();
        var hasEnded = record.ChallengeDate < reset;
        // Worked out before the update below, which resets the record read here. If the latest
        // reset were on the 10th at 06:00, a completed record of the 9th at 12:00 would raise the
        // streak, while one of the 8th at 12:00 would have ended too early to keep it.
        var wasCompletedYesterday = hasEnded && record.Complete && record.ChallengeDate > reset.AddDays(-1);
        if (wasCompletedYesterday)
        {
            record.Streak = Counts.Sum(record.Streak, 1);
        }

        _daily.Update(hasEnded, keepStreak: wasCompletedYesterday);
    }

    /// <summary>
    /// The series ends at the very moment of its reset, and the streak is kept whether or not the
    /// week was completed.
    /// </summary>
    public void UpdateCurrentWeeklyProgress() => _weekly.Update(hasEnded: GetWeeklyReset() <= Clock.Now, keepStreak: true);

    public void SetDailyAlertSeen() => _daily.SetAlertSeen();

    public void SetWeeklyAlertSeen() => _weekly.SetAlertSeen();
}
