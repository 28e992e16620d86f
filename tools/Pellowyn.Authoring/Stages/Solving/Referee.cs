/*
 * Checks a stored solution by laying its paths on a blank sketch, closing all other edges and
 * letting the Reasoner look for a contradiction. Draw refuses only strokes that can't be followed
 * step by step; the remaining rules, such as covered nodes and exact lengths, are left to the
 * deductions.
 */
using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>Judges the solution that is stored in a stage.</summary>
public static class Referee
{
    /// <summary>Whether the stored paths, each drawn in one stroke from its home as a hint draws it, pass the stage.</summary>
    public static bool Accepts(StageRecord stage)
    {
        var puzzle = new Puzzle(stage);
        var sketch = Sketch.Blank(puzzle, Sight.Keen);
        if (!puzzle.Herds.Zip(stage.Animals).All(pair => Draw(sketch, puzzle.Graph, pair.First, pair.Second.Solution)))
        {
            return false;
        }

        for (var edge = 0; edge < sketch.Edges.Length; edge++)
        {
            if (sketch.Edges[edge] == EdgeState.Open)
            {
                sketch.Decide(edge, EdgeState.Closed);
            }
        }

        // This also catches a sketch that broke while Draw was laying edges, since Draw doesn't
        // look at IsBroken.
        return new Reasoner(puzzle).Conclude(sketch);
    }

    private static bool Draw(Sketch sketch, BoardGraph graph, Herd herd, IReadOnlyList<CellRecord> path)
    {
        if (path.Count == 0 || path[0] != graph.Cells[herd.Home])
        {
            return false;
        }

        // The home uses up one step of the goal; without a goal, half the maximum leaves room to
        // add bonuses without overflow.
        var (node, room) = (herd.Home, herd.Goal > 0 ? herd.Goal - 1 : int.MaxValue / 2);
        foreach (var cell in path.Skip(1))
        {
            // The next cell must match exactly one step, over an edge not yet laid or closed.
            if (room <= 0 || graph.Steps[node].Where(step => graph.Cells[step.To] == cell).ToList() is not [var (edge, to)]
                || sketch.Edges[edge] != EdgeState.Open)
            {
                return false;
            }

            sketch.Decide(edge, EdgeState.Laid);
            (node, room) = (to, room + herd.Bonus[to] - 1);
        }

        return true;
    }
}
