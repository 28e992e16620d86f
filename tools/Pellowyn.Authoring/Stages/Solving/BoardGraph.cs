using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>
/// A board as the places a path can hold and the steps between them. A bridge's deck and the ground under it are two nodes,
/// each with straight steps only, so that crossings need no rule of their own.
/// </summary>
public sealed class BoardGraph
{
    public const int None = -1;

    private readonly List<CellRecord> _cells = [];
    private readonly List<NodeKind> _kinds = [];
    private readonly List<(int A, int B)> _edges = [];
    private readonly Dictionary<(CellRecord Cell, bool Vertical), int> _nodes = [];

    public BoardGraph(StageRecord stage)
    {
        AddNodes(stage);
        Cells = [.. _cells];
        Kinds = [.. _kinds];
        PortalEdges = [.. _cells.Select(_ => None)];
        AddPortalEdges(stage);
        AddNeighbourEdges(stage);
        Edges = [.. _edges];
        Steps = ListSteps();
    }

    public int NodeCount => Cells.Length;

    public CellRecord[] Cells { get; }

    public NodeKind[] Kinds { get; }

    public (int A, int B)[] Edges { get; }

    /// <summary>For each node, its edges and where they lead.</summary>
    public (int Edge, int To)[][] Steps { get; }

    /// <summary>For each node, the edge to its partner portal, or <see cref="None"/>.</summary>
    public int[] PortalEdges { get; }

    /// <summary>The node of a cell that has neither an obstacle nor a bridge.</summary>
    public int NodeAt(CellRecord cell) => _nodes[(cell, true)];

    /// <summary>The underpass of a deck or the deck of an underpass; <see cref="None"/> where paths can't cross.</summary>
    public int Across(int node) =>
        _nodes.TryGetValue((Cells[node], true), out var a) && _nodes.TryGetValue((Cells[node], false), out var b) && a != b
            ? a + b - node
            : None;

    /// <summary>The node's colour on a chessboard, 1 or -1. Every step but a portal's changes it.</summary>
    public int Shade(int node) => (Cells[node].X + Cells[node].Y) % 2 == 0 ? 1 : -1;

    /// <summary>Whether a path through the node gets past others that it couldn't pass on flat ground.</summary>
    public bool LeavesThePlane(int node) => Kinds[node] is NodeKind.Portal or NodeKind.Underpass;

    private void AddNodes(StageRecord stage)
    {
        var blocked = stage.Obstacles.Select(obstacle => obstacle.Position).ToHashSet();
        var portals = stage.PortalCells().ToHashSet();
        var bridges = stage.Bridges.ToDictionary(bridge => bridge.Position);
        foreach (var cell in stage.Cells().Where(cell => !blocked.Contains(cell)))
        {
            if (bridges.TryGetValue(cell, out var bridge))
            {
                _nodes[(cell, bridge.IsVertical())] = AddNode(cell, NodeKind.Deck);
                if (bridge.HasGround())
                {
                    _nodes[(cell, !bridge.IsVertical())] = AddNode(cell, NodeKind.Underpass);
                }
            }
            else
            {
                var node = AddNode(cell, portals.Contains(cell) ? NodeKind.Portal : NodeKind.Ground);
                _nodes[(cell, true)] = _nodes[(cell, false)] = node;
            }
        }
    }

    private int AddNode(CellRecord cell, NodeKind kind)
    {
        _cells.Add(cell);
        _kinds.Add(kind);
        return _cells.Count - 1;
    }

    private void AddPortalEdges(StageRecord stage)
    {
        foreach (var (first, second) in stage.Portals)
        {
            var (a, b) = (NodeAt(first.Position), NodeAt(second.Position));
            PortalEdges[a] = PortalEdges[b] = _edges.Count;
            _edges.Add((a, b));
        }
    }

    private void AddNeighbourEdges(StageRecord stage)
    {
        var fenced = stage.Fences.Select(Border.Of).ToHashSet();
        foreach (var cell in stage.Cells())
        {
            Join(cell, cell.Moved(1, 0), vertical: false);
            Join(cell, cell.Moved(0, 1), vertical: true);
        }

        void Join(CellRecord from, CellRecord to, bool vertical)
        {
            if (_nodes.TryGetValue((from, vertical), out var a)
                && _nodes.TryGetValue((to, vertical), out var b)
                && !fenced.Contains(Border.Between(from, to))
                && (PortalEdges[a] == None || PortalEdges[a] != PortalEdges[b]))
            {
                _edges.Add((a, b));
            }
        }
    }

    private (int Edge, int To)[][] ListSteps()
    {
        var steps = Array.ConvertAll(Cells, _ => new List<(int Edge, int To)>());
        for (var edge = 0; edge < Edges.Length; edge++)
        {
            var (a, b) = Edges[edge];
            steps[a].Add((edge, b));
            steps[b].Add((edge, a));
        }

        return Array.ConvertAll(steps, list => list.ToArray());
    }
}
