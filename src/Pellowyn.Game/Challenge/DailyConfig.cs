using Pellowyn.Data.Entities;

namespace Pellowyn.Challenge;

/// <summary>The settings and the stage pools of the daily and the weekly challenge.</summary>
public sealed class DailyConfig
{
    /// <summary>The number of the level whose pass opens the daily challenge; 0 for open from the start.</summary>
    public required int DailyUnlock { get; init; }

    /// <summary>The number of the level whose pass opens the weekly challenge; 0 for open from the start.</summary>
    public required int WeeklyUnlock { get; init; }

    public required Reward DailyCompletionReward { get; init; }

    public required Reward WeeklyCompletionReward { get; init; }

    public required int LevelsPerDay { get; init; }

    public required int LevelsPerWeek { get; init; }

    public required IReadOnlyList<Stage> DailyStages { get; init; }

    public required IReadOnlyList<Stage> WeeklyStages { get; init; }
}
