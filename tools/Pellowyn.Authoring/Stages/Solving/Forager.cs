namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>Finds how far a path can get from one root, when each piece of food within reach extends that reach.</summary>
internal sealed class Forager(BoardGraph graph)
{
    private readonly List<int> _reached = [];

    // For each node, how many nodes the shortest way there has (0 for none), and its last step.
    private readonly (int Count, int Edge, int From)[] _arrivals = new (int, int, int)[graph.NodeCount];

    /// <summary>The nodes that the last <see cref="SetOut"/> reached, the nearest first.</summary>
    public IReadOnlyList<int> Reached => _reached;

    /// <summary>Searches from a root; false when the path can't begin there, as it would miss a node that it holds.</summary>
    public bool SetOut(Sketch sketch, Herd herd, int root)
    {
        Array.Clear(_arrivals);
        _arrivals[root] = (1, BoardGraph.None, BoardGraph.None);
        _reached.Clear();
        _reached.Add(root);
        var (limit, missed) = (herd.Goal, sketch.CountHeld(herd));
        for (var index = 0; index < _reached.Count; index++)
        {
            // Food only helps the steps after it, so the limit is looked at as each ring of equally distant nodes begins.
            var node = _reached[index];
            if (index > 0 && _arrivals[node].Count > _arrivals[_reached[index - 1]].Count && _arrivals[node].Count > limit)
            {
                _reached.RemoveRange(index, _reached.Count - index);
                break;
            }

            limit += Math.Max(herd.Bonus[node], 0);
            missed -= sketch.Nodes[node].Owners == herd.Bit ? 1 : 0;
            foreach (var (edge, to) in graph.Steps[node])
            {
                var isPassable = sketch.Edges[edge] != EdgeState.Closed && (sketch.Nodes[to].Owners & herd.Bit) != 0;
                if (isPassable && _arrivals[to].Count == 0)
                {
                    _arrivals[to] = (_arrivals[node].Count + 1, edge, node);
                    _reached.Add(to);
                }
            }
        }

        return missed == 0;
    }

    /// <summary>The first open edge on the way to the nearest food that isn't joined to the root yet, if there is any.</summary>
    public int? NextStep(Sketch sketch, Herd herd)
    {
        int? step = null;
        foreach (var food in _reached.Where(node => herd.Bonus[node] > 0).TakeWhile(_ => step is null))
        {
            for (var arrival = _arrivals[food]; arrival.Count > 1; arrival = _arrivals[arrival.From])
            {
                step = sketch.Edges[arrival.Edge] == EdgeState.Open ? arrival.Edge : step;
            }
        }

        return step;
    }
}
