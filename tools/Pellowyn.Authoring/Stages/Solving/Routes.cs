namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>How far one species has to go, where a way costs the nodes on it that the species doesn't hold yet.</summary>
internal sealed class Routes(BoardGraph graph, Herd herd)
{
    private const int Unreachable = 1 << 16;

    private readonly int[][] _costsFromRoot = Array.ConvertAll(herd.Roots, _ => new int[graph.NodeCount]);
    private readonly int[] _costToTree = new int[herd.Roots.Length];
    private readonly bool[] _inTree = new bool[herd.Roots.Length];
    private readonly Worklist _pending = new(graph.NodeCount);
    private int _held;

    /// <summary>No path of the species can be shorter than this.</summary>
    public int Shortest { get; private set; }

    /// <summary>No path of the species can be longer than this.</summary>
    public int Longest { get; private set; }

    public void Measure(Sketch sketch)
    {
        (_held, Longest) = (sketch.CountHeld(herd), 0);
        foreach (var state in sketch.Nodes)
        {
            Longest += (state.Owners & herd.Bit) != 0 ? 1 : 0;
        }

        Shortest = _held;
        if (_held < Longest)
        {
            for (var index = 0; index < herd.Roots.Length; index++)
            {
                Flood(sketch, herd.Roots[index], _costsFromRoot[index]);
            }

            Shortest += CheapestTree();
        }
    }

    /// <summary>Takes from the species every node that only a longer path than this could hold.</summary>
    public void KeepWithin(Sketch sketch, int length)
    {
        for (var node = 0; node < graph.NodeCount && length < Longest; node++)
        {
            var owners = sketch.Nodes[node].Owners;
            if (owners == herd.Bit || (owners & herd.Bit) == 0)
            {
                continue;
            }

            // Any node of a path lies between two different roots.
            var (nearest, second) = (Unreachable, Unreachable);
            foreach (var costs in _costsFromRoot)
            {
                (nearest, second) = (Math.Min(nearest, costs[node]), Math.Min(second, Math.Max(nearest, costs[node])));
            }

            if (_held + nearest + second - 1 > length)
            {
                sketch.Restrict(node, ~herd.Bit);
            }
        }
    }

    private void Flood(Sketch sketch, int root, int[] costs)
    {
        Array.Fill(costs, Unreachable);
        costs[root] = 0;
        _pending.Add(root);
        while (_pending.TryTake(out var node))
        {
            foreach (var (edge, to) in graph.Steps[node])
            {
                var owners = sketch.Nodes[to].Owners;
                var cost = costs[node] + (owners == herd.Bit ? 0 : 1);
                if (cost < costs[to] && (owners & herd.Bit) != 0 && sketch.Edges[edge] != EdgeState.Closed)
                {
                    costs[to] = cost;
                    _pending.Add(to);
                }
            }
        }
    }

    // A path through all the roots is one of the trees that span them, so it costs at least as much as the cheapest.
    private int CheapestTree()
    {
        Array.Fill(_costToTree, Unreachable);
        Array.Clear(_inTree);
        var (total, newest) = (0, 0);
        for (var joined = 1; joined < herd.Roots.Length; joined++)
        {
            _inTree[newest] = true;
            var next = BoardGraph.None;
            for (var index = 0; index < herd.Roots.Length; index++)
            {
                _costToTree[index] = Math.Min(_costToTree[index], _costsFromRoot[newest][herd.Roots[index]]);
                if (!_inTree[index] && (next == BoardGraph.None || _costToTree[index] < _costToTree[next]))
                {
                    next = index;
                }
            }

            total += _costToTree[next];
            newest = next;
        }

        return total;
    }
}
