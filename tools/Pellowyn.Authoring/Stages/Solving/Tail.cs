namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>
/// Steps beyond a path's last animal. A finished path takes no new cell, but it may still cross a bridge that it has passed the
/// other way, and those in line behind it.
/// </summary>
/// <param name="Nodes">The decks and underpasses that it takes, in order.</param>
internal sealed record Tail(int Animal, int[] Nodes)
{
    /// <summary>The tails that the stage could need, to meet a length goal or to cover the ground under a bridge.</summary>
    public static IEnumerable<Tail> AllOf(Puzzle puzzle, Herd herd) =>
        from animal in herd.Animals
        from step in puzzle.Graph.Steps[animal]
        let lane = Lane(puzzle.Graph, animal, step.To)
        from length in Enumerable.Range(1, lane.Length)
        where herd.Goal > 0 || !puzzle.MayStayEmpty[lane[length - 1]]
        select new Tail(animal, lane[..length]);

    private static int[] Lane(BoardGraph graph, int from, int node) => graph.Across(node) == BoardGraph.None
        ? []
        : [node, .. graph.Steps[node].Where(step => step.To != from).SelectMany(step => Lane(graph, node, step.To))];
}
