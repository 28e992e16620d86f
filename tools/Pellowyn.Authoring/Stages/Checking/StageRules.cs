using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.Content.Stages;

namespace Pellowyn.Authoring.Stages.Checking;

/// <summary>The rules that a stage must keep wherever it stands.</summary>
public static class StageRules
{
    private static readonly (Func<StageRecord, bool> Holds, string Rule)[] Plain =
    [
        (FitsTheScreen, $"the board must be {Limits.ShortestSide} x {Limits.ShortestSide} to {Limits.MostWidth} x {Limits.MostHeight}"),
        (stage => stage.Animals.Count > 0, "a stage needs a species"),
        (stage => stage.Animals.All(animal => animal.AnimalPositions.Count <= Limits.MostAnimals), $"a species has at most {Limits.MostAnimals} animals"),
        (stage => stage.Animals.All(animal => animal.Solution.Count >= Limits.ShortestPath), $"a path has at least {Limits.ShortestPath} cells"),
        (stage => stage.Animals.Count(animal => animal.Goal > 0) <= Limits.MostGoals, $"at most {Limits.MostGoals} species have a length goal"),
        (stage => stage.UseAnimalsGoals == stage.Animals.Any(animal => animal.Goal > 0), "UseAnimalsGoals and length goals go together"),
        (stage => stage.Fences.Count * Limits.CellsPerFence <= stage.Width * stage.Height, $"at most one fence for {Limits.CellsPerFence} cells"),
        (PortalsStandApart, "portals never touch each other or a bridge"),
        (NoAnimalBesideCrossing, "no animal stands beside a bridge with ground, where a finished path could be drawn on"),
        (stage => stage.UseAllCellsGoal || stage.Tutorial is not null, "a stage without a tutorial must fill every cell"),
        (stage => stage.UseStepsCountGoal == (stage.Tutorial == Curriculum.StepBudgetTutorial), "a step budget and its tutorial go together"),
    ];

    /// <summary>The rules that the stage breaks.</summary>
    public static IEnumerable<string> BrokenBy(Entry entry) =>
        Plain.Where(rule => !rule.Holds(entry.Stage)).Select(rule => rule.Rule).Concat(BrokenBySolution(entry));

    private static IEnumerable<string> BrokenBySolution(Entry entry)
    {
        var (stage, difficulty) = entry;
        if (!Referee.Accepts(stage))
        {
            return ["the stored solution must pass the stage, drawn from each home to the last animal"];
        }

        // A lesson shows its own way, and any other may pass too.
        if (stage.Tutorial is not (null or Curriculum.StepBudgetTutorial))
        {
            return [];
        }

        if (Solver.Solve(stage).Count > 1)
        {
            return ["the stage must have exactly one solution"];
        }

        if (difficulty is not { } points)
        {
            return ["the stage must be solvable without guessing"];
        }

        var hurried = stage.UseTimer && stage.Timer < Limits.CarefulSeconds(stage, points);
        return Necessity.IdleParts(stage)
            .Select(part => $"the solution doesn't need {part}")
            .Concat(hurried ? [$"a careful player needs {Limits.CarefulSeconds(stage, points)} seconds"] : []);
    }

    private static bool FitsTheScreen(StageRecord stage) =>
        stage is { Width: >= Limits.ShortestSide and <= Limits.MostWidth, Height: >= Limits.ShortestSide and <= Limits.MostHeight };

    private static bool PortalsStandApart(StageRecord stage)
    {
        List<CellRecord> features = [.. stage.PortalCells(), .. stage.Bridges.Select(bridge => bridge.Position)];
        return stage.PortalCells().All(portal => features.Count(other => other.Touches(portal)) == 1);
    }

    private static bool NoAnimalBesideCrossing(StageRecord stage) =>
        !stage.Animals.SelectMany(animal => animal.AnimalPositions).Any(stage.IsBesideCrossing);
}
