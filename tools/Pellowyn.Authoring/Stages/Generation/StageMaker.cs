using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>Drafts puzzles from a recipe until one is about as hard as asked, or the best of many will have to do.</summary>
public sealed class StageMaker(Recipe recipe, Random random)
{
    private const int EnoughDrafts = 80;
    private const int MostAttempts = 200_000;
    private const int TolerancePercent = 7;
    private const int CellsPerBrush = 12;

    /// <summary>A stage with one solution that can be reasoned out, and its difficulty.</summary>
    /// <param name="suits">The caller's own demands on the stage and its difficulty.</param>
    public (StageRecord Stage, int Difficulty) Make(Func<StageRecord, int, bool> suits)
    {
        (StageRecord Stage, int Difficulty)? best = null;
        for (int attempt = 0, drafts = 0; attempt < MostAttempts && drafts < EnoughDrafts; attempt++)
        {
            if (TryDraft() is not { } draft || Grader.Grade(draft) is not { } difficulty || !suits(draft, difficulty))
            {
                continue;
            }

            drafts++;
            best = best is null || Miss(difficulty) < Miss(best.Value.Difficulty) ? (draft, difficulty) : best;
            if (Miss(difficulty) * 100 <= recipe.Difficulty * TolerancePercent)
            {
                break;
            }
        }

        return best ?? throw new InvalidOperationException($"No stage can be made from {recipe}.");
    }

    private int Miss(int difficulty) => Math.Abs(difficulty - recipe.Difficulty);

    private StageRecord? TryDraft()
    {
        // With a step budget the board needn't be filled, so a spare path is woven and the shortest dropped.
        var spare = recipe.Has(Mechanics.StepBudget) ? 1 : 0;
        if (Landscaper.TryLayOut(recipe, random) is not { } board
            || Weaver.TryWeave(board, recipe.Cast.Count + spare, Brushes(), random) is not { } woven)
        {
            return null;
        }

        var paths = random.Shuffled(woven.OrderBy(path => path.Length).Skip(spare));
        var stage = board with
        {
            Animals = [.. recipe.Cast.Zip(paths, Settle)],
            UseAllCellsGoal = spare == 0,
            UseStepsCountGoal = spare > 0,
            StepsCountGoal = spare > 0 ? paths.Sum(path => path.Length) : 0,
        };
        var unique = new ClueSetter(recipe, random).TryMakeUnique(stage);
        return unique is null || !Solver.IsSurelyUnique(unique) || Necessity.IdleParts(unique).Any() ? null : unique;
    }

    private int Brushes() =>
        (recipe.Has(Mechanics.Fences) || recipe.Has(Mechanics.Goals)) && !recipe.Has(Mechanics.StepBudget)
            ? random.Next(1, 2 + (recipe.Area / CellsPerBrush))
            : 0;

    private AnimalRecord Settle(string species, CellRecord[] path)
    {
        if (random.OneIn(2))
        {
            Array.Reverse(path);
        }

        return new AnimalRecord(species, 0, path[0], [path[^1]], path);
    }
}
