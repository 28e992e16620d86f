using Pellowyn.Data.Entities;

namespace Pellowyn.Challenge;

/// <summary>The shape of a daily or weekly series, and the pool it is drawn from.</summary>
/// <param name="StarStages">How many stages at the end of each level carry a star.</param>
internal sealed record SeriesPlan(IReadOnlyList<Stage> Pool, int LevelsCount, int StagesCount, int StarStages)
{
    public int TotalStages => LevelsCount * StagesCount;

    public int TotalStars => LevelsCount * StarStages;
}
