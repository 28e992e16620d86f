namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>
/// Colour the board like a chessboard: each step joins a light and a dark node, so in every region of open edges the light
/// nodes must be able to take as many more steps as the dark ones.
/// </summary>
internal sealed class ParityDeduction(Puzzle puzzle) : IDeduction
{
    private readonly BoardGraph _graph = puzzle.Graph;
    private readonly int[] _regionOf = new int[puzzle.Graph.NodeCount];
    private readonly List<int> _region = [];

    public void Apply(Sketch sketch)
    {
        Array.Fill(_regionOf, BoardGraph.None);
        for (var node = 0; node < _regionOf.Length; node++)
        {
            var isNew = _regionOf[node] == BoardGraph.None && sketch.Nodes[node].Open > 0;
            if (isNew && Gather(sketch, node) && !CanBalance(sketch, node))
            {
                sketch.Break();
                return;
            }
        }
    }

    // False when an undecided portal, which may join two nodes of one shade, voids the argument.
    private bool Gather(Sketch sketch, int start)
    {
        var alternates = true;
        _region.Clear();
        _region.Add(start);
        _regionOf[start] = start;
        for (var index = 0; index < _region.Count; index++)
        {
            var node = _region[index];
            foreach (var (edge, to) in _graph.Steps[node])
            {
                if (sketch.Edges[edge] != EdgeState.Open)
                {
                    continue;
                }

                alternates &= edge != _graph.PortalEdges[node];
                if (_regionOf[to] == BoardGraph.None)
                {
                    _regionOf[to] = start;
                    _region.Add(to);
                }
            }
        }

        return alternates;
    }

    private bool CanBalance(Sketch sketch, int region)
    {
        var (low, high) = (0, 0);
        foreach (var node in _region)
        {
            var state = sketch.Nodes[node];
            var wanted = _graph.Shade(node) * (state.Most - state.Laid);
            low += state.IsUsed ? wanted : Math.Min(wanted, 0);
            high += state.IsUsed ? wanted : Math.Max(wanted, 0);
        }

        // So far each animal that may yet be the last was counted as passed through; one of each species takes a step less.
        foreach (var herd in puzzle.Herds)
        {
            var (least, most) = (1, -1);
            foreach (var animal in herd.Animals)
            {
                if (sketch.Nodes[animal].Fewest < sketch.Nodes[animal].Most)
                {
                    var change = _regionOf[animal] == region ? -_graph.Shade(animal) : 0;
                    (least, most) = (Math.Min(least, change), Math.Max(most, change));
                }
            }

            if (least <= most)
            {
                low += least;
                high += most;
            }
        }

        return low <= 0 && high >= 0;
    }
}
