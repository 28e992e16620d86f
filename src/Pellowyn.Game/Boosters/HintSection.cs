using Pellowyn.Data.Entities;
using Pellowyn.Engine;

namespace Pellowyn.Boosters;

/// <summary>The stretch of a species' solution that one hint draws.</summary>
/// <param name="Start">The index in the solution of the stretch's first cell.</param>
/// <param name="End">The index of its last cell.</param>
/// <param name="ContinuesPath">Whether the path on the board already runs, in the solution's order, up to the start.</param>
public readonly record struct HintSection(int Start, int End, bool ContinuesPath)
{
    public static HintSection Whole(LevelAnimal animal) => new(0, animal.Solution.Count - 1, ContinuesPath: false);

    /// <summary>From the last animal that the drawn path rightly reaches, or else from the beginning, to the next one.</summary>
    public static HintSection After(IReadOnlyList<Int2> drawn, LevelAnimal animal)
    {
        var solution = animal.Solution;
        var start = FindStart(drawn.Count > 0 && drawn[0] != solution[0] ? [.. drawn.Reverse()] : drawn, animal);
        var end = Enumerable.Range(start + 1, solution.Count - start - 1)
            .FirstOrDefault(i => animal.AnimalPositions.Contains(solution[i]), solution.Count - 1);
        return new HintSection(start, end, start > 0 && drawn.Take(start + 1).SequenceEqual(solution.Take(start + 1)));
    }

    private static int FindStart(IReadOnlyList<Int2> drawn, LevelAnimal animal)
    {
        var start = 0;
        foreach (var (index, (expected, actual)) in animal.Solution.Zip(drawn).Index())
        {
            start = animal.AnimalPositions.Contains(expected) ? index : start;
            if (expected != actual)
            {
                break;
            }
        }

        return start;
    }
}
