using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>
/// Invents a stage's solution. The end of one path bites into a neighbour, over and over, while an ever stricter
/// <see cref="Critic"/> turns down the bites that make the weave uglier.
/// </summary>
internal sealed class Weaver
{
    private const int BitesPerNode = 60;
    private const int FirstTolerance = 16;
    private const int LastTolerance = 4;

    private readonly BoardGraph _graph;
    private readonly Critic _critic;
    private readonly int _pathCount;
    private readonly Random _random;
    private Weave _weave;
    private Weave _trial;

    private Weaver(StageRecord board, int pathCount, int brushes, Random random)
    {
        _graph = new BoardGraph(board);
        _critic = new Critic(board, _graph, pathCount, brushes);
        _pathCount = pathCount;
        _random = random;
        _weave = new Weave(_graph.NodeCount);
        _trial = new Weave(_graph.NodeCount);
    }

    /// <summary>Paths that cover the board and use every bridge, or null when they came out unfit.</summary>
    /// <param name="brushes">How often paths should run alongside themselves, which is what calls for fences and goals.</param>
    public static List<CellRecord[]>? TryWeave(StageRecord board, int pathCount, int brushes, Random random) =>
        new Weaver(board, pathCount, brushes, random).Run();

    private List<CellRecord[]>? Run()
    {
        foreach (var edge in _graph.PortalEdges.Where(edge => edge != BoardGraph.None).Distinct())
        {
            _weave.Link(_graph.Edges[edge].A, _graph.Edges[edge].B);
        }

        _weave.Trace();
        Anneal();
        return _critic.Accepts(_weave) ? [.. Enumerable.Range(0, _pathCount).Select(CellsOf)] : null;
    }

    private CellRecord[] CellsOf(int path) => Array.ConvertAll(_weave.Path(path).ToArray(), node => _graph.Cells[node]);

    private void Anneal()
    {
        var bites = BitesPerNode * _graph.NodeCount;
        var blame = _critic.Blame(_weave);
        for (var bite = 0; bite < bites; bite++)
        {
            if (!TryBite())
            {
                continue;
            }

            var tolerance = FirstTolerance + ((LastTolerance - FirstTolerance) * bite / bites);
            var trialBlame = _critic.Blame(_trial);
            if (_weave.PathCount > _pathCount || trialBlame - blame <= _random.Next(1 + _random.Next(2 * tolerance)))
            {
                (_weave, _trial, blame) = (_trial, _weave, trialBlame);
            }
        }
    }

    private bool TryBite()
    {
        var path = _weave.Path(_random.Next(_weave.PathCount));
        var end = _random.OneIn(2) ? path[0] : path[^1];
        var bitten = _random.Pick(_graph.Steps[end]).To;
        var bitesItself = _weave.PathOf[bitten] == _weave.PathOf[end];
        _trial.CopyLinks(_weave);
        if (bitesItself || !_weave.IsEnd(bitten) || _weave.PathCount == _pathCount)
        {
            // A path that bites itself lets go on the side of its end, or it would become a loop.
            var side = bitesItself ? Math.Sign(_weave.PlaceOf[end] - _weave.PlaceOf[bitten]) : _random.Pick([-1, 1]);
            var freed = _weave.Beside(bitten, side);
            if (freed == BoardGraph.None || freed == end || ArePartners(bitten, freed))
            {
                return false;
            }

            _trial.Cut(bitten, freed);
        }

        _trial.Link(end, bitten);
        _trial.Trace();
        return true;
    }

    private bool ArePartners(int a, int b) =>
        _graph.PortalEdges[a] != BoardGraph.None && _graph.PortalEdges[a] == _graph.PortalEdges[b];
}
