namespace Pellowyn.Data.Entities;

/// <summary>Stages that are played one after another.</summary>
public sealed class Level
{
    public required IReadOnlyList<Stage> Stages { get; init; }

    /// <summary>The seconds of the whole run, on a level that the time rush built.</summary>
    public int TimeRushLimit { get; init; }

    /// <summary>The stars that all its stages award.</summary>
    public int TotalStars => Stages.Sum(stage => stage.Stars);

    /// <summary>The stage at that index, or the first when there is none.</summary>
    public Stage GetStage(int index) => index >= 0 && index < Stages.Count ? Stages[index] : Stages[0];
}
