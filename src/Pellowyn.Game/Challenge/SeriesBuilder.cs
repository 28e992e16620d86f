using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Extensions;
using Pellowyn.Save;

namespace Pellowyn.Challenge;

/// <summary>Makes the levels of a daily or weekly series from copies of pool stages, cast with the player's animals.</summary>
internal sealed class SeriesBuilder(
    PlayerModel player, AnimalConfig animalConfig, FoodConfig foodConfig, LevelsConfig levelsConfig)
{
    /// <summary>Builds the series that the saved names describe; if they describe none, draws one and stores its names.</summary>
    public List<Level> GetLevels(List<string> savedStages, SeriesPlan plan)
    {
        var animals = animalConfig.Animals.Where(player.UnlockedAnimals.ContainsKey).ToList();
        var stages = savedStages.Join(plan.Pool, name => name, stage => stage.AssetName, (_, stage) => stage).ToList();
        if (stages.Count != savedStages.Count || stages.Count != plan.TotalStages)
        {
            stages = Draw(GetCandidates(plan.Pool, animals.Count), plan.TotalStages);
            savedStages.Clear();
            savedStages.AddRange(stages.Select(stage => stage.AssetName));
        }

        return [.. stages.Chunk(plan.StagesCount).Select(group => BuildLevel(group, plan.StarStages, animals))];
    }

    /// <summary>Draws without putting back; too few candidates are first repeated as evenly as possible.</summary>
    private static List<Stage> Draw(List<Stage> candidates, int need)
    {
        var bag = Enumerable.Repeat(candidates, Math.Max(1, need / candidates.Count)).SelectMany(round => round).ToList();
        while (bag.Count < need)
        {
            bag.Add(candidates.TakeRandom());
        }

        return bag.TakeRandom(need);
    }

    private List<Stage> GetCandidates(IReadOnlyList<Stage> pool, int ownedAnimals)
    {
        var suitable = StageFilter.GetSuitable(pool, ownedAnimals, levelsConfig.AllLevels.Take(player.PassedLevels));

        // Only a record that has lost animals finds nothing suitable; a hard series is better than none.
        return suitable.Count > 0 ? suitable : [.. pool];
    }

    private Level BuildLevel(Stage[] originals, int starStages, List<Animal> animals)
    {
        var stages = Array.ConvertAll(originals, stage => stage.Copy());
        foreach (var (index, stage) in stages.Index())
        {
            stage.SetStars(index >= stages.Length - starStages ? 1 : 0);
            stage.ReplaceLockedAnimals(animals, foodConfig);
        }

        return new Level { Stages = stages };
    }
}
