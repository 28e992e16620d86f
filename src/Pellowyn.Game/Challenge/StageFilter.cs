using Pellowyn.Data.Entities;

namespace Pellowyn.Challenge;

/// <summary>Tells which stages a player is ready for.</summary>
public static class StageFilter
{
    private static readonly Func<Stage, bool>[] Mechanics =
    [
        stage => stage.Bridges.Count > 0,
        stage => stage.UseTimer,
        stage => stage.UseAnimalsGoals,
        stage => stage.CollectableItems.Count > 0,
        stage => stage.Portals.Count > 0,
    ];

    /// <summary>The stages that need no more species than the player owns, and no mechanic that the passed levels lack.</summary>
    public static List<Stage> GetSuitable(IEnumerable<Stage> pool, int ownedAnimals, IEnumerable<Level> passedLevels) =>
        [.. FilterByMechanics(pool.Where(stage => stage.Animals.Count <= ownedAnimals), passedLevels)];

    private static IEnumerable<Stage> FilterByMechanics(IEnumerable<Stage> stages, IEnumerable<Level> passedLevels)
    {
        var played = passedLevels.SelectMany(level => level.Stages);
        var unmet = Array.FindAll(Mechanics, isUsedBy => !played.Any(isUsedBy));
        return stages.Where(stage => !unmet.Any(isUsedBy => isUsedBy(stage)));
    }
}
