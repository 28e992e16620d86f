namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>
/// On a flat board, two species that take turns around the rim of any gap in it (A, B, A, B) would have to cross. The gaps are
/// the outside, the obstacles, and whatever closed edges have merged with them.
/// </summary>
internal sealed class CrossingDeduction(Puzzle puzzle) : IDeduction
{
    private static readonly (int X, int Y)[] Clockwise = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    private readonly (int Edge, int To)[] _exits = ListExits(puzzle.Graph);
    private readonly bool[] _walked = new bool[puzzle.Graph.NodeCount * Clockwise.Length];
    private readonly Stack<int> _met = new();

    public void Apply(Sketch sketch)
    {
        // The board is only flat without its portals and underpasses, so the argument spares whoever may use one.
        var spared = 0;
        for (var node = 0; node < sketch.Nodes.Length; node++)
        {
            spared |= puzzle.Graph.LeavesThePlane(node) ? sketch.Nodes[node].Owners & ~NodeState.Nobody : 0;
        }

        if (puzzle.Herds.Length - int.PopCount(spared) < 2)
        {
            return;
        }

        Array.Clear(_walked);
        for (var exit = 0; exit < _exits.Length && !sketch.IsBroken; exit++)
        {
            if (!_walked[exit] && IsPassable(sketch, exit))
            {
                WalkRim(sketch, exit, spared);
            }
        }
    }

    // Four for each node, clockwise.
    private static (int Edge, int To)[] ListExits(BoardGraph graph) =>
    [
        .. graph.Steps.SelectMany((steps, node) => Clockwise.Select(direction => steps.FirstOrDefault(
            step => graph.Cells[step.To] == graph.Cells[node].Moved(direction.X, direction.Y)
                && graph.Kinds[node] != NodeKind.Underpass
                && graph.Kinds[step.To] != NodeKind.Underpass,
            (Edge: BoardGraph.None, To: BoardGraph.None)))),
    ];

    private bool IsPassable(Sketch sketch, int exit) =>
        _exits[exit].Edge != BoardGraph.None && sketch.Edges[_exits[exit].Edge] != EdgeState.Closed;

    private void WalkRim(Sketch sketch, int exit, int spared)
    {
        _met.Clear();
        var enclosed = 0;
        for (; !_walked[exit]; exit = LeftmostAfter(sketch, exit))
        {
            _walked[exit] = true;
            var state = sketch.Nodes[_exits[exit].To];
            if (!state.IsUsed || !int.IsPow2(state.Owners) || (state.Owners & spared) != 0)
            {
                continue;
            }

            if ((enclosed & state.Owners) != 0)
            {
                sketch.Break();
                return;
            }

            if (!_met.Contains(state.Owners))
            {
                _met.Push(state.Owners);
            }

            // Meeting a species again shuts in all those that were met since.
            while (_met.Peek() != state.Owners)
            {
                enclosed |= _met.Pop();
            }
        }
    }

    private int LeftmostAfter(Sketch sketch, int exit)
    {
        var first = _exits[exit].To * Clockwise.Length;
        var direction = exit + Clockwise.Length - 1;
        while (!IsPassable(sketch, first + (direction % Clockwise.Length)))
        {
            direction++;
        }

        return first + (direction % Clockwise.Length);
    }
}
