using Pellowyn.Data.Entities;

namespace Pellowyn.Challenge;

/// <summary>The settings and the stage pools of the time rush.</summary>
public sealed class TimeRushConfig
{
    /// <summary>The number of the level whose pass opens the time rush; 0 for open from the start.</summary>
    public required int UnlockLevel { get; init; }

    /// <summary>One pool for each difficulty, the easiest first.</summary>
    public required IReadOnlyList<TimeRushPool> DifficultyPools { get; init; }

    public required Reward Reward { get; init; }

    public required int DailyAttempts { get; init; }

    /// <summary>The hour of the day at which tries and advertisements are refilled.</summary>
    public required int ResetTime { get; init; }

    public required int DailyAds { get; init; }
}
