namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>
/// Picks what to decide next, in two ways by turns. Going where the search has failed most finds the knot of a tight board;
/// sweeping from one side keeps the remainders of an open board few, so that remembered dead ends come up again.
/// </summary>
internal sealed class Chooser(Puzzle puzzle)
{
    private readonly BoardGraph _graph = puzzle.Graph;
    private readonly int[] _failures = new int[puzzle.Graph.NodeCount];

    // Half the rounds first settle who takes the food, the portals and the underpasses: lengths and crossings hang on that.
    private readonly (int Node, int Species)[] _landmarks = [.. Landmarks(puzzle)];

    // Every third round first leads paths to their food as a player would, since a sweep finds out late that it is too far off.
    private readonly Herd[] _eaters = puzzle.FindEaters();
    private readonly Forager _forager = new(puzzle.Graph);
    private int[]? _sweep;
    private int _round;

    public void NoteFailure(Choice choice)
    {
        if (choice.Owner == 0)
        {
            _failures[_graph.Edges[choice.Place].A]++;
            _failures[_graph.Edges[choice.Place].B]++;
        }
    }

    public void ChangeOrder()
    {
        _round++;
        _sweep = _round % 2 == 0 ? null : Sweep(_round / 2);
    }

    /// <summary>Something still undecided, the way it should be tried first.</summary>
    public Choice Choose(Sketch sketch)
    {
        foreach (var (landmark, species) in _round % 4 < 2 ? [] : _landmarks)
        {
            var owners = sketch.Nodes[landmark].Owners;
            if (owners != species && (owners & species) != 0)
            {
                return Choice.Give(landmark, species).Opposite;
            }
        }

        return (_round % 3 == 2 ? StepToFood(sketch) : null) ?? ChooseEdge(sketch);
    }

    private static IEnumerable<(int Node, int Species)> Landmarks(Puzzle puzzle) =>
        from herd in puzzle.Herds
        from node in Enumerable.Range(0, puzzle.Graph.NodeCount)
        where (herd.Goal > 0 && herd.Bonus[node] != 0) || puzzle.Graph.LeavesThePlane(node)
        select (node, herd.Bit);

    private Choice? StepToFood(Sketch sketch)
    {
        foreach (var herd in _eaters)
        {
            if (herd.Roots.Any(root => _forager.SetOut(sketch, herd, root)) && _forager.NextStep(sketch, herd) is { } edge)
            {
                return Choice.Lay(edge);
            }
        }

        return null;
    }

    private Choice ChooseEdge(Sketch sketch)
    {
        var node = _sweep is null ? Tightest(sketch) : FirstOpen(sketch, _sweep);
        var (chosen, fewestOpen) = (BoardGraph.None, int.MaxValue);
        foreach (var (edge, to) in _graph.Steps[node])
        {
            if (sketch.Edges[edge] == EdgeState.Open && sketch.Nodes[to].Open < fewestOpen)
            {
                (chosen, fewestOpen) = (edge, sketch.Nodes[to].Open);
            }
        }

        return Choice.Lay(chosen) with { Holds = sketch.Nodes[node].IsUsed };
    }

    private static int FirstOpen(Sketch sketch, int[] order)
    {
        var index = 0;
        while (sketch.Nodes[order[index]].Open == 0)
        {
            index++;
        }

        return order[index];
    }

    private int Tightest(Sketch sketch)
    {
        var (tightest, highest) = (BoardGraph.None, 0.0);
        for (var node = 0; node < _failures.Length; node++)
        {
            var state = sketch.Nodes[node];
            var choices = state.Open * (state.IsUsed ? 1 : 16) * (int.IsPow2(state.Owners) ? 1 : 3);
            if (choices > 0 && (_failures[node] + 1.0) / choices is var urgency && urgency > highest)
            {
                (tightest, highest) = (node, urgency);
            }
        }

        return tightest;
    }

    // From the bottom, the left, the top and the right in turn.
    private int[] Sweep(int turn) =>
    [
        .. Enumerable.Range(0, _graph.NodeCount).OrderBy(node => (_graph.Cells[node], turn % 4) switch
        {
            (var (x, y), 0) => (y, x),
            (var (x, y), 1) => (x, y),
            (var (x, y), 2) => (-y, -x),
            (var (x, y), _) => (-x, -y),
        }),
    ];
}
