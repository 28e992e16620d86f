using System.Text.Json.Serialization;
using Pellowyn.Engine;

namespace Pellowyn.Save;

/// <summary>The saved state of the daily or the weekly challenge.</summary>
public sealed class TimedProgress : IJsonOnDeserialized
{
    private const int DaysPerWeek = 7;

    public int Streak { get; set; }

    /// <summary>When the series began, and later when one of its stages was last passed for the first time.</summary>
    public DateTime ChallengeDate { get; set; }

    public bool Complete { get; set; }

    /// <summary>The asset names of the series' stages in play order.</summary>
    public List<string> CurrentLevels { get; } = [];

    public DateTime StartDate { get; set; }

    public DateTime EndDate { get; set; }

    /// <summary>Whether the player has opened this series.</summary>
    public bool SeenAlert { get; set; }

    [JsonInclude]
    [JsonPropertyOrder(-1)]
    private List<LevelProgress> Progress { get; } = [];

    /// <summary>One entry for each open level of the series.</summary>
    public List<LevelProgress> GetProgress() => Progress;

    /// <summary>Begins a new series today, with its first level open.</summary>
    public void Reset(bool keepStreak)
    {
        Progress.Clear();
        Progress.Add(new LevelProgress());
        Complete = false;
        ChallengeDate = Clock.Now;
        SeenAlert = false;
        Streak = keepStreak ? Streak : 1;
        CurrentLevels.Clear();
        StartDate = Clock.Today;
        EndDate = StartDate.AddDays(DaysPerWeek);
    }

    void IJsonOnDeserialized.OnDeserialized() => Streak = Counts.Clamp(Streak);
}
