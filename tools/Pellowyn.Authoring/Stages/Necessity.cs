using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages;

/// <summary>Finds the mechanics of a stage that its stored solution has no need of.</summary>
public static class Necessity
{
    /// <summary>Names each part that the solution doesn't use, or without which it would still be the only one.</summary>
    public static IEnumerable<string> IdleParts(StageRecord stage) => Unused(stage).Concat(Redundant(stage));

    private static IEnumerable<string> Unused(StageRecord stage)
    {
        var visits = stage.Animals.SelectMany(animal => animal.Solution).ToLookup(cell => cell);
        var bridges = stage.Bridges.Where(bridge => visits[bridge.Position].Count() < (bridge.HasGround() ? 2 : 1));
        var portals = stage.Portals.Select(pair => pair.Portal).Where(portal => !visits.Contains(portal.Position));
        var counting = stage.Animals.Where(animal => stage.UseAnimalsGoals && animal.Goal > 0);
        var food = stage.CollectableItems.Where(item =>
            !counting.Any(animal => item.Feeds(animal.Animal) && animal.Solution.Contains(item.Position)));
        return bridges.Concat(portals).Select(Describe).Concat(food.Select(item => $"{item.FieldObj} at {item.Position}"));
    }

    private static IEnumerable<string> Redundant(StageRecord stage)
    {
        if (stage.UseAnimalsGoals && Solver.Solve(stage with { UseAnimalsGoals = false }) is [_])
        {
            yield return "the length goals";
        }

        if (stage.UseStepsCountGoal && Solver.Solve(stage with { UseStepsCountGoal = false }) is [_])
        {
            yield return "the step budget";
        }

        foreach (var fence in stage.Fences)
        {
            if (Solver.Solve(stage with { Fences = [.. stage.Fences.Where(other => !ReferenceEquals(other, fence))] }) is [_])
            {
                yield return Describe(fence);
            }
        }
    }

    private static string Describe(PlacedRecord part) => $"{part.FieldObj} at {part.Position}";
}
