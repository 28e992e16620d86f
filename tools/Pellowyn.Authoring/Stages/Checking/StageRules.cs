/*
 * Checks one graded stage on its own and returns the text of each broken rule, without a subject,
 * which Checker adds. BrokenBy joins four groups: board, species, timer and solution. The first
 * three are independent tests, but the solution group runs in steps and stops early, since each
 * step builds on the one before.
 */
using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.StageFormat;
using static Pellowyn.Authoring.Stages.Limits;

namespace Pellowyn.Authoring.Stages.Checking;

/// <summary>The rules that a stage must keep wherever it stands.</summary>
public static class StageRules
{
    /// <summary>The rules that the stage breaks.</summary>
    public static IEnumerable<string> BrokenBy(Entry entry) =>
        [.. OfTheBoard(entry.Stage), .. OfTheSpecies(entry.Stage), .. OfTheTimer(entry), .. OfTheSolution(entry)];

    private static IEnumerable<string> OfTheBoard(StageRecord stage)
    {
        var fits = stage is { Width: >= ShortestSide and <= MostWidth, Height: >= ShortestSide and <= MostHeight };
        // The flag and the tutorial are compared for equality, so either one without the other
        // breaks the rule.
        var namesBudget = stage.Tutorial == Curriculum.StepBudgetTutorial;
        List<CellRecord> features = [.. stage.PortalCells(), .. stage.Bridges.Select(bridge => bridge.Position)];
        // The list of features includes the portal being tested, so only a count above one means
        // that another feature touches it.
        var portalsTouch = stage.PortalCells().Any(portal => features.Count(other => other.Touches(portal)) > 1);
        return Rules.Broken(
            (fits, $"the board must be {ShortestSide} x {ShortestSide} to {MostWidth} x {MostHeight}"),
            (stage.Fences.Count * CellsPerFence <= stage.Width * stage.Height, $"at most one fence for {CellsPerFence} cells"),
            (!portalsTouch, "portals never touch each other or a bridge"),
            (stage.UseAllCellsGoal || stage.Tutorial is not null, "a stage without a tutorial must fill every cell"),
            (stage.UseStepsCountGoal == namesBudget, "a step budget and its tutorial go together"));
    }

    private static IEnumerable<string> OfTheSpecies(StageRecord stage)
    {
        var species = stage.Animals;
        // Compared with the stage's flag in both directions: a flag without any goal fails, and so
        // does a goal without the flag.
        var goals = species.Count(animal => animal.Goal > 0);

        // The game lets a finished path be drawn on from its last animal across its own bridge, which nobody could reason out.
        var canOvershoot = species.SelectMany(animal => animal.AnimalPositions).Any(stage.IsBesideCrossing);
        return Rules.Broken(
            (species.Count > 0, "a stage needs a species"),
            (species.All(animal => animal.AnimalPositions.Count <= MostAnimals), $"a species has at most {MostAnimals} animals"),
            (species.All(animal => animal.Solution.Count >= ShortestPath), $"a path has at least {ShortestPath} cells"),
            (goals <= MostGoals, $"at most {MostGoals} species have a length goal"),
            (stage.UseAnimalsGoals == goals > 0, "UseAnimalsGoals and length goals go together"),
            (!canOvershoot, "no animal stands beside a bridge with ground"));
    }

    private static IEnumerable<string> OfTheTimer(Entry entry)
    {
        // A stage without a grade is timed as if its difficulty were 0, so the timer is still
        // checked; the missing grade is a matter for OfTheSolution.
        var seconds = CarefulSeconds(entry.Stage, entry.Difficulty ?? 0);
        return Rules.Broken((!entry.Stage.UseTimer || entry.Stage.Timer >= seconds, $"a careful player needs {seconds} seconds"));
    }

    private static IEnumerable<string> OfTheSolution(Entry entry)
    {
        var (stage, difficulty) = entry;
        // The stored solution comes first because the later rules, on winding paths and idle
        // parts, take it as the right answer.
        if (!Referee.Accepts(stage))
        {
            return ["the stored solution must pass the stage, drawn from each home to the last animal"];
        }

        // A lesson shows its own way, and any other may pass too.
        if (stage.Tutorial is not (null or Curriculum.StepBudgetTutorial))
        {
            return [];
        }

        // Whether a part is needed is only asked once the solution is known to be the only one, so
        // the method returns here with a single finding.
        if (!Solver.IsSurelyUnique(stage))
        {
            return ["the stage must have exactly one solution"];
        }

        return Rules.Broken(
                (difficulty is not null, "the stage must be solvable without guessing"),
                (stage.Animals.All(animal => Winds(animal.Solution)), "no path is a straight line"))
            .Concat(Necessity.IdleParts(stage).Select(part => $"the solution doesn't need {part}"));
    }

    /// <summary>
    /// Both coordinates must change somewhere along the path: (0,0), (1,0), (2,0) fails and (0,0),
    /// (1,0), (1,1) passes. An empty path gives false without reading its first cell.
    /// </summary>
    private static bool Winds(IReadOnlyList<CellRecord> path) =>
        path.Any(cell => cell.X != path[0].X) && path.Any(cell => cell.Y != path[0].Y);
}
