using Pellowyn.GameRuntime;

namespace Pellowyn.Data.Configs;

/// <summary>When the game asks for a rating.</summary>
/// <param name="levelAndStage">The first stage that asks, counted from 1.</param>
public sealed class RateUsConfig(LevelIndex levelAndStage, int repeatInterval)
{
    /// <summary>The zero-based index of the first stage that asks.</summary>
    public LevelIndex LevelAndStage { get; } = levelAndStage.ConvertFromHuman();

    /// <summary>The passed stages between two requests.</summary>
    public int RepeatInterval { get; } = repeatInterval;
}
