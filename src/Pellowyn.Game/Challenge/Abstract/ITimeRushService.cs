using Pellowyn.Ads;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;

namespace Pellowyn.Challenge.Abstract;

/// <summary>Runs the time rush, several stages against one countdown, and keeps its daily tries.</summary>
public interface ITimeRushService
{
    int DailyAttempts { get; }

    int DailyAds { get; }

    /// <summary>The seconds of the whole current run, added time included.</summary>
    int TotalRunTime { get; }

    /// <summary>Spends a try and loads the first stage of a new run.</summary>
    void StartTimeRush();

    Reward GetReward();

    /// <summary>Makes a restart of the current stage go on with the seconds that are left.</summary>
    void PrepareToReset();

    /// <summary>The tries left, after the daily refill if it is due.</summary>
    IReadOnlyReactiveProperty<int> GetCurrentAttempts();

    /// <summary>The advertisements watched for tries today.</summary>
    int GetCurrentAds();

    /// <summary>Shows an advertisement for one try; fails at once when today's are used up.</summary>
    ValueTask<AdResult> TryWatchAd();

    bool IsUnlocked(out int unlockLevel);

    void AddAttempts(int amount);

    void AddTotalTime(int seconds);
}
