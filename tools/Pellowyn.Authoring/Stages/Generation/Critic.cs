/*
 * Scores how a set of paths lies on a board's graph and decides whether it will do. Weaver
 * compares the Blame of a weave before and after a change, so a negative sum does no harm. Accepts
 * is a separate, hard test for the finished weave, which lets excess length, stripes and a wrong
 * number of brushes pass. Both read the paths as Weave.Trace last left them, so trace a weave
 * before judging it.
 */
using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>The generator's taste: paths wind round each other, not round themselves, and none is a stub or a stripe.</summary>
internal sealed class Critic(StageRecord board, BoardGraph graph, int pathCount, int brushes)
{
    private const int BrushBlame = 7;
    private const int StubBlame = 8;
    private const int SprawlBlame = 3;
    private const int StiffBlame = 5;
    private const int StripeBlame = 2;
    private const int CloseEndsBlame = 5;
    private const int BadEndBlame = 16;
    private const int TurnPraise = 1;
    private const int CellsPerPraisedTurn = 3;
    private const int LeastTurns = 2;
    private const int LongestLikedRun = 5;
    private const int LeastEndDistance = 3;

    /// <summary>
    /// Both limits follow the average path length: 36 nodes in 6 paths give 72 / 18 = 4 here and
    /// 252 / 24 = 10 below.
    /// </summary>
    private readonly int _shortestLiked = Math.Clamp(graph.NodeCount * 2 / (3 * pathCount), 4, 5);
    private readonly int _longestLiked = graph.NodeCount * 7 / (4 * pathCount);

    // An end right beside a crossing or a portal would give it away.
    private readonly bool[] _mayEnd =
    [
        .. graph.Cells.Select((cell, node) => graph.Kinds[node] == NodeKind.Ground
            && !board.IsBesideCrossing(cell)
            && board.PortalCells().All(portal => portal.DistanceTo(cell) > 1)),
    ];

    /// <summary>How ugly the weave is; only differences mean anything.</summary>
    public int Blame(Weave weave)
    {
        var blame = BrushBlame * Math.Abs(CountBrushes(weave) - brushes);
        for (var index = 0; index < weave.PathCount; index++)
        {
            blame += Blame(weave.Path(index));
        }

        return blame;
    }

    public bool Accepts(Weave weave) =>
        weave.PathCount == pathCount && Enumerable.Range(0, pathCount).All(index => Accepts(weave.Path(index)));

    private bool Accepts(ReadOnlySpan<int> path) =>
        path.Length >= Math.Max(Limits.ShortestPath, _shortestLiked - 1)
        && BadEnds(path) == 0
        && Bends(path).Turns > 0
        && EndDistance(path) > 1;

    /// <summary>
    /// Praise for turns is capped, at 1 + 9 / 3 = 4 for nine cells, so endless zigzags can't buy
    /// off other faults.
    /// </summary>
    private int Blame(ReadOnlySpan<int> path)
    {
        var (turns, stripes) = Bends(path);
        return (StubBlame * Math.Max(0, _shortestLiked - path.Length))
            + (SprawlBlame * Math.Max(0, path.Length - _longestLiked))
            + (StiffBlame * Math.Max(0, LeastTurns - turns))
            + (StripeBlame * stripes)
            + (CloseEndsBlame * Math.Max(0, LeastEndDistance - EndDistance(path)))
            + (BadEndBlame * BadEnds(path))
            - (TurnPraise * Math.Min(turns, 1 + (path.Length / CellsPerPraisedTurn)));
    }

    /// <summary>
    /// Counts the edges between nodes of one path that aren't consecutive on it. A U over a 2 by 2
    /// square has one, between places 0 and 3.
    /// </summary>
    private int CountBrushes(Weave weave)
    {
        var count = 0;
        foreach (var (a, b) in graph.Edges)
        {
            count += weave.PathOf[a] == weave.PathOf[b] && Math.Abs(weave.PlaceOf[a] - weave.PlaceOf[b]) > 1 ? 1 : 0;
        }

        return count;
    }

    /// <summary>
    /// The run starts at the two cells of a first step. Seven cells in line raise it to 7, and both
    /// 6 and 7 pass the limit, which makes two stripes. A portal in the middle restarts the run and
    /// is no turn, as the path jumps there.
    /// </summary>
    private (int Turns, int Stripes) Bends(ReadOnlySpan<int> path)
    {
        var (turns, stripes, run) = (0, 0, 2);
        for (var index = 2; index < path.Length; index++)
        {
            var (before, after) = (graph.Cells[path[index - 2]], graph.Cells[path[index]]);
            var jumps = graph.Kinds[path[index - 1]] == NodeKind.Portal;
            var isTurn = !jumps && before.X != after.X && before.Y != after.Y;
            run = jumps || isTurn ? 2 : run + 1;
            turns += isTurn ? 1 : 0;
            stripes += run > LongestLikedRun ? 1 : 0;
        }

        return (turns, stripes);
    }

    private int EndDistance(ReadOnlySpan<int> path) => graph.Cells[path[0]].DistanceTo(graph.Cells[path[^1]]);

    private int BadEnds(ReadOnlySpan<int> path) => (_mayEnd[path[0]] ? 0 : 1) + (_mayEnd[path[^1]] ? 0 : 1);
}
