/*
 * Floods the board from all homes at once, with each species as a bit that crosses edges not yet
 * closed into nodes that still allow it, then strikes the species that never arrived.
 */
namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>A species can only hold nodes that it can still reach from its home.</summary>
internal sealed class ReachDeduction(Puzzle puzzle) : IDeduction
{
    private readonly int[] _reached = new int[puzzle.Graph.NodeCount];
    private readonly Worklist _pending = new(puzzle.Graph.NodeCount);

    public void Apply(Sketch sketch)
    {
        Array.Clear(_reached);
        foreach (var herd in puzzle.Herds)
        {
            _reached[herd.Home] = herd.Bit;
            _pending.Add(herd.Home);
        }

        while (_pending.TryTake(out var node))
        {
            foreach (var (edge, to) in puzzle.Graph.Steps[node])
            {
                // Only bits new to the neighbour count, so the flood comes to an end.
                var arriving = _reached[node] & sketch.Nodes[to].Owners & ~_reached[to];
                if (arriving != 0 && sketch.Edges[edge] != EdgeState.Closed)
                {
                    _reached[to] |= arriving;
                    _pending.Add(to);
                }
            }
        }

        for (var node = 0; node < _reached.Length; node++)
        {
            // A node that must be covered but that no species reaches loses its last owner here,
            // which breaks the sketch.
            sketch.Restrict(node, _reached[node] | NodeState.Nobody);
        }
    }
}
