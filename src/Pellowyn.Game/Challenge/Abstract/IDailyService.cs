using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;

namespace Pellowyn.Challenge.Abstract;

/// <summary>Builds the daily and the weekly series of levels and renews them when their period ends.</summary>
public interface IDailyService
{
    /// <summary>The current daily series; empty while it has not been built.</summary>
    IReadOnlyList<Level> DailyLevels { get; }

    /// <summary>The current weekly series; empty while it has not been built.</summary>
    IReadOnlyList<Level> WeeklyLevels { get; }

    Reward DailyReward { get; }

    Reward WeeklyReward { get; }

    /// <summary>True while a new daily series waits to be opened.</summary>
    IReadOnlyReactiveProperty<bool> AlertDaily { get; }

    /// <summary>True while a new weekly series waits to be opened.</summary>
    IReadOnlyReactiveProperty<bool> AlertWeekly { get; }

    bool IsLastDailyLevel(int levelIndex);

    bool IsLastWeeklyLevel(int levelIndex);

    /// <summary>The latest daily reset at or before now.</summary>
    DateTime GetDailyReset();

    /// <summary>The end of the current weekly series.</summary>
    DateTime GetWeeklyReset();

    bool IsDailyComplete();

    bool IsWeeklyComplete();

    bool IsDailyUnlocked(out int unlockLevel);

    bool IsWeeklyUnlocked(out int unlockLevel);

    DateTime GetNextDailyReset();

    bool AllWeeklyStarsCollected();

    /// <summary>Starts a new daily series if the period has ended.</summary>
    void UpdateCurrentDailyProgress();

    /// <summary>Starts a new weekly series if the period has ended.</summary>
    void UpdateCurrentWeeklyProgress();

    void SetDailyAlertSeen();

    void SetWeeklyAlertSeen();
}
