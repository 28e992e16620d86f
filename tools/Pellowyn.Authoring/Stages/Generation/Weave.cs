using Pellowyn.Authoring.Stages.Solving;

namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>A set of paths that covers a graph, kept as each node's links to its neighbours on its path.</summary>
internal sealed class Weave
{
    private const int None = BoardGraph.None;

    private readonly (int First, int Second)[] _links;
    private readonly int[] _order;
    private readonly List<Range> _paths = [];

    /// <summary>Starts with every node as a path of its own.</summary>
    public Weave(int nodeCount)
    {
        _links = new (int, int)[nodeCount];
        _order = new int[nodeCount];
        PathOf = new int[nodeCount];
        PlaceOf = new int[nodeCount];
        Array.Fill(_links, (None, None));
    }

    /// <summary>For each node, the index of its path.</summary>
    public int[] PathOf { get; }

    /// <summary>For each node, a number that rises by one along its path.</summary>
    public int[] PlaceOf { get; }

    public int PathCount => _paths.Count;

    public ReadOnlySpan<int> Path(int index) => _order.AsSpan(_paths[index]);

    public bool IsEnd(int node) => _links[node].Second == None;

    /// <summary>The node one step along the path, forwards (1) or backwards (-1), or <see cref="None"/>.</summary>
    public int Beside(int node, int direction)
    {
        var place = PlaceOf[node] + direction;
        return place >= 0 && place < _order.Length && PathOf[_order[place]] == PathOf[node] ? _order[place] : None;
    }

    /// <summary>Takes another weave's links; call <see cref="Trace"/> after changing them.</summary>
    public void CopyLinks(Weave source) => source._links.CopyTo(_links, 0);

    public void Link(int a, int b)
    {
        _links[a] = (b, _links[a].First);
        _links[b] = (a, _links[b].First);
    }

    public void Cut(int a, int b)
    {
        _links[a] = (Onward(a, b), None);
        _links[b] = (Onward(b, a), None);
    }

    /// <summary>Brings the paths up to date with the links.</summary>
    public void Trace()
    {
        _paths.Clear();
        Array.Fill(PathOf, None);
        var count = 0;
        for (var end = 0; end < _links.Length; end++)
        {
            if (PathOf[end] != None || !IsEnd(end))
            {
                continue;
            }

            var start = count;
            for (var (previous, node) = (None, end); node != None; (previous, node) = (node, Onward(node, previous)))
            {
                (PathOf[node], PlaceOf[node]) = (_paths.Count, count);
                _order[count++] = node;
            }

            _paths.Add(start..count);
        }
    }

    private int Onward(int node, int from) => _links[node].First == from ? _links[node].Second : _links[node].First;
}
