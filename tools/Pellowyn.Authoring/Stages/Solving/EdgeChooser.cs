namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>
/// Picks the edge to decide next, in two ways by turns. Going where the search has failed most finds the knot of a tight board;
/// sweeping from one side keeps the remainders of an open board few, so that remembered dead ends come up again.
/// </summary>
internal sealed class EdgeChooser(Puzzle puzzle)
{
    private readonly BoardGraph _graph = puzzle.Graph;
    private readonly int[] _failures = new int[puzzle.Graph.NodeCount];
    private int[]? _sweep;
    private int _round;

    public void NoteFailure(int edge)
    {
        _failures[_graph.Edges[edge].A]++;
        _failures[_graph.Edges[edge].B]++;
    }

    public void ChangeOrder()
    {
        _round++;
        _sweep = _round % 2 == 0 ? null : Sweep(_round / 2);
    }

    /// <summary>An open edge, and what to try first for it.</summary>
    public (int Edge, EdgeState First) Choose(Sketch sketch)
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

        return (chosen, sketch.Nodes[node].IsUsed ? EdgeState.Laid : EdgeState.Closed);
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
