namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>A half-solved puzzle, with the deductions that need no more than a look at a node and its neighbours.</summary>
internal sealed class Sketch
{
    private readonly Sight _sight;
    private readonly Puzzle _puzzle;
    private readonly BoardGraph _graph;
    private readonly Worklist _pending;

    public Sketch(Puzzle puzzle, Sight sight)
    {
        _sight = sight;
        _puzzle = puzzle;
        _graph = puzzle.Graph;
        _pending = new Worklist(_graph.NodeCount);
        Edges = new EdgeState[_graph.Edges.Length];
        Nodes = new NodeState[_graph.NodeCount];
    }

    public EdgeState[] Edges { get; }

    public NodeState[] Nodes { get; }

    public int LaidCount { get; private set; }

    /// <summary>Whether a contradiction has come up.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>Whether nothing has changed since <see cref="Settle"/>.</summary>
    public bool IsSettled => _pending.IsEmpty;

    public bool IsComplete => !Edges.Contains(EdgeState.Open);

    /// <summary>The sketch of a puzzle that nobody has touched.</summary>
    public static Sketch Blank(Puzzle puzzle, Sight sight)
    {
        var sketch = new Sketch(puzzle, sight);
        for (var node = 0; node < sketch.Nodes.Length; node++)
        {
            sketch.StartNode(node);
        }

        foreach (var herd in puzzle.Herds)
        {
            sketch.PlaceRoots(herd);
            sketch.PlaceTail(herd);
        }

        return sketch;
    }

    /// <summary>Becomes a copy of a settled sketch, with a choice made.</summary>
    public void Suppose(Sketch source, Choice choice)
    {
        source.Edges.CopyTo(Edges.AsSpan());
        source.Nodes.CopyTo(Nodes.AsSpan());
        LaidCount = source.LaidCount;
        IsBroken = false;
        _pending.Clear();
        Make(choice);
    }

    public void Make(Choice choice)
    {
        if (choice.Owner == 0)
        {
            Decide(choice.Place, choice.Holds ? EdgeState.Laid : EdgeState.Closed);
        }
        else
        {
            Restrict(choice.Place, choice.Holds ? choice.Owner : ~choice.Owner);
        }
    }

    public void Decide(int edge, EdgeState state)
    {
        var (a, b) = _graph.Edges[edge];
        Edges[edge] = state;
        Nodes[a].Open--;
        Nodes[b].Open--;
        _pending.Add(a);
        _pending.Add(b);
        if (state == EdgeState.Laid)
        {
            Join(a, b);
        }
    }

    /// <summary>Rules out every owner of the node but these.</summary>
    public void Restrict(int node, int owners)
    {
        if ((Nodes[node].Owners & ~owners) == 0)
        {
            return;
        }

        Nodes[node].Owners &= owners;
        IsBroken |= Nodes[node].Owners == 0;
        _pending.Add(node);
        foreach (var (edge, to) in _graph.Steps[node])
        {
            if (Edges[edge] != EdgeState.Closed)
            {
                _pending.Add(to);
            }
        }
    }

    /// <summary>Notes that the path goes on beyond this animal.</summary>
    public void PassThrough(int animal)
    {
        if (Nodes[animal].Fewest == 2)
        {
            return;
        }

        IsBroken |= Nodes[animal].Most == 1;
        Nodes[animal].Fewest = 2;
        Array.ForEach(_puzzle.Kin[animal]!, _pending.Add);
    }

    public void Break() => IsBroken = true;

    /// <summary>Draws every local conclusion from the changes so far; false on a contradiction.</summary>
    public bool Settle()
    {
        while (!IsBroken && _pending.TryTake(out var node))
        {
            if (_puzzle.Kin[node] is { } kin)
            {
                ReviseAnimal(node, kin);
            }

            ReviseOwners(node);
            ReviseEdges(node);
        }

        return !IsBroken;
    }

    /// <summary>How many nodes are the species' for certain.</summary>
    public int CountHeld(Herd herd)
    {
        var held = 0;
        foreach (var state in Nodes)
        {
            held += state.Owners == herd.Bit ? 1 : 0;
        }

        return held;
    }

    /// <summary>Whether the piece of path that leaves the species' home can grow no more.</summary>
    public bool IsFinished(Herd herd) => Nodes[Nodes[herd.Home].FarEnd].Open == 0;

    /// <summary>The nodes of a finished path, from the home to the last animal.</summary>
    public int[] PathOf(Herd herd)
    {
        var path = new List<int> { herd.Home };
        do
        {
            var previous = path.Count > 1 ? path[^2] : BoardGraph.None;
            path.Add(_graph.Steps[path[^1]].First(step => Edges[step.Edge] == EdgeState.Laid && step.To != previous).To);
        }
        while (Nodes[path[^1]].Laid == 2);
        return [.. path];
    }

    private void StartNode(int node)
    {
        var bearsOnFood = _puzzle.Herds.Any(herd => (herd.Bonus[node] != 0 || herd.Roots.Contains(node)) && herd.Eats);
        Nodes[node] = new NodeState
        {
            Owners = ((1 << _puzzle.Herds.Length) - 1) | (_puzzle.MayStayEmpty[node] ? NodeState.Nobody : 0),
            FarEnd = node,
            Tally = bearsOnFood ? Tally.Of(node) : Tally.Plain,
            Open = (byte)_graph.Steps[node].Length,
            Fewest = 2,
            Most = 2,
        };
        IsBroken |= Nodes[node].Owners == 0;
        _pending.Add(node);
    }

    private void PlaceRoots(Herd herd)
    {
        Nodes[herd.Home].Most = 1;
        foreach (var root in herd.Roots)
        {
            Nodes[root].Owners = herd.Bit;
            Nodes[root].Fewest = 1;
        }
    }

    // The tail's own nodes drop out of the search; what is left is that the path passes those bridges the other way.
    private void PlaceTail(Herd herd)
    {
        if (herd.Tail is not var (animal, nodes))
        {
            return;
        }

        EndAt(animal);
        foreach (var node in nodes)
        {
            Restrict(node, NodeState.Nobody);
            Restrict(_graph.Across(node), herd.Bit);
        }
    }

    private void Join(int a, int b)
    {
        LaidCount++;
        var (endA, endB) = (Nodes[a].FarEnd, Nodes[b].FarEnd);
        if (++Nodes[a].Laid > Nodes[a].Most || ++Nodes[b].Laid > Nodes[b].Most || endA == b)
        {
            IsBroken = true;
            return;
        }

        (Nodes[endA].Tally, Nodes[endB].Tally) = (Nodes[endA].Tally.Then(Nodes[b].Tally), Nodes[endB].Tally.Then(Nodes[a].Tally));
        Nodes[endA].FarEnd = endB;
        Nodes[endB].FarEnd = endA;
        foreach (var (edge, to) in _graph.Steps[endA])
        {
            // This step would close the piece into a loop.
            if (to == endB && Edges[edge] == EdgeState.Open)
            {
                Decide(edge, EdgeState.Closed);
            }
        }
    }

    // Exactly one animal of a species is the last on its path.
    private void ReviseAnimal(int node, int[] kin)
    {
        ref var state = ref Nodes[node];
        if (state.Laid == 2)
        {
            PassThrough(node);
        }

        if (state.Fewest == state.Most)
        {
            return;
        }

        var othersPassThrough = true;
        foreach (var other in kin)
        {
            othersPassThrough &= other == node || Nodes[other].Fewest == 2;
        }

        if (othersPassThrough || state.Laid + state.Open == 1)
        {
            EndAt(node);
        }
    }

    private void EndAt(int animal)
    {
        Nodes[animal].Most = 1;
        foreach (var other in _puzzle.Kin[animal]!)
        {
            if (other != animal)
            {
                PassThrough(other);
            }
        }
    }

    // A species can hold a node only if it can also hold enough of its neighbours to come and go.
    private void ReviseOwners(int node)
    {
        var owners = Nodes[node].Owners;
        var (once, twice) = (0, 0);
        foreach (var (edge, to) in _graph.Steps[node])
        {
            var shared = Nodes[to].Owners & owners & ~NodeState.Nobody;
            switch (Edges[edge])
            {
                case EdgeState.Closed:
                    owners &= edge == _graph.PortalEdges[node] ? NodeState.Nobody : owners;
                    continue;
                case EdgeState.Laid:
                    owners = shared;
                    break;
                case EdgeState.Open when shared == 0:
                    Decide(edge, EdgeState.Closed);
                    break;
            }

            var supported = _sight == Sight.Keen || shared == 0 ? shared : owners;
            twice |= once & supported;
            once |= supported;
        }

        Restrict(node, owners & ((Nodes[node].Fewest == 2 ? twice : once) | NodeState.Nobody));
    }

    private void ReviseEdges(int node)
    {
        var state = Nodes[node];
        if (state.Open == 0 || !state.IsUsed)
        {
            return;
        }

        var portalEdge = _graph.PortalEdges[node];
        if (portalEdge != BoardGraph.None && Edges[portalEdge] == EdgeState.Open)
        {
            Decide(portalEdge, EdgeState.Laid);
        }
        else if (state.Laid == state.Most || state.Laid + state.Open == state.Fewest)
        {
            DecideAll(node, state.Laid == state.Most ? EdgeState.Closed : EdgeState.Laid);
        }
    }

    private void DecideAll(int node, EdgeState state)
    {
        foreach (var (edge, _) in _graph.Steps[node])
        {
            if (Edges[edge] == EdgeState.Open)
            {
                Decide(edge, state);
            }
        }
    }
}
