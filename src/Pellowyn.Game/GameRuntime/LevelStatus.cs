namespace Pellowyn.GameRuntime;

/// <summary>Where the stage in play stands.</summary>
public enum LevelStatus
{
    /// <summary>No stage is running, as between scenes.</summary>
    None = 0,
    Started = 1,
    Passed = 2,

    /// <summary>The timer reached zero.</summary>
    Failed = 3,

    /// <summary>Play goes on after a failure.</summary>
    Recovered = 4,
}
