using Pellowyn.Content.Stages;

namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>
/// Finds out whether a stage has no solution, one, or more. It makes choice after choice, with the <see cref="Reasoner"/>
/// after each. No one order suits every board, so it starts over in another order with more patience until a search ends,
/// and remembers its dead ends throughout.
/// </summary>
public sealed class Solver
{
    private const int Enough = 2;
    private const long FirstPatience = 200;

    private readonly Puzzle _puzzle;
    private readonly Reasoner _reasoner;
    private readonly Chooser _chooser;
    private readonly List<Sketch> _sketches;
    private readonly List<Solution> _solutions = [];

    // For each remainder without a solution, the fewest steps of the budget that were spent when that was found.
    private readonly Dictionary<ulong, int> _deadEnds = [];
    private long _patience;
    private long _completeSketches;

    private Solver(StageRecord stage)
    {
        _puzzle = new Puzzle(stage);
        _reasoner = new Reasoner(_puzzle);
        _chooser = new Chooser(_puzzle);
        _sketches = [Sketch.Blank(_puzzle, Sight.Keen)];
    }

    /// <summary>All the solutions of a stage that has at most one, else two of them.</summary>
    public static IReadOnlyList<Solution> Solve(StageRecord stage) => TrySolve(stage, long.MaxValue)!;

    /// <summary>Like <see cref="Solve"/>, but gives up with null after about this many decisions.</summary>
    public static IReadOnlyList<Solution>? TrySolve(StageRecord stage, long decisions) => new Solver(stage).Run(decisions);

    private List<Solution>? Run(long decisions)
    {
        if (!_reasoner.Conclude(_sketches[0]))
        {
            return _solutions;
        }

        for (var patience = FirstPatience; decisions > 0; patience += patience / 8)
        {
            _patience = patience;
            decisions -= patience;
            if (Search(0) || _solutions.Count == Enough)
            {
                return _solutions;
            }

            _chooser.ChangeOrder();
        }

        return null;
    }

    // True when everything below the sketch at this depth has been searched.
    private bool Search(int depth)
    {
        var sketch = _sketches[depth];
        if (sketch.IsComplete)
        {
            Record(sketch);
            return _solutions.Count < Enough;
        }

        var remainder = RemainderOf(sketch);
        var spent = _puzzle.StepBudget is null ? 0 : sketch.LaidCount;
        if (spent >= _deadEnds.GetValueOrDefault(remainder, int.MaxValue))
        {
            return true;
        }

        var completeBefore = _completeSketches;
        var choice = _chooser.Choose(sketch);
        if (--_patience < 0 || !Try(depth, choice) || !Try(depth, choice.Opposite))
        {
            return false;
        }

        if (_completeSketches == completeBefore)
        {
            _deadEnds[remainder] = spent;
        }

        return true;
    }

    private bool Try(int depth, Choice choice)
    {
        if (_sketches.Count == depth + 1)
        {
            _sketches.Add(new Sketch(_puzzle, Sight.Keen));
        }

        _sketches[depth + 1].Suppose(_sketches[depth], choice);
        if (_reasoner.Conclude(_sketches[depth + 1]))
        {
            return Search(depth + 1);
        }

        _chooser.NoteFailure(choice);
        return true;
    }

    private void Record(Sketch sketch)
    {
        _completeSketches++;
        var paths = Array.ConvertAll(_puzzle.Herds, sketch.PathOf);
        var solution = new Solution([.. paths.Select(path => Array.ConvertAll(path, node => _puzzle.Graph.Cells[node]))]);
        if (_puzzle.Herds.Zip(paths).All(pair => pair.First.CanDraw(pair.Second)) && !_solutions.Any(solution.IsSameAs))
        {
            _solutions.Add(solution);
        }
    }

    // Sketches that leave the same task, however they came to it, hash alike.
    private ulong RemainderOf(Sketch sketch)
    {
        var hash = 0UL;
        for (var node = 0; node < sketch.Nodes.Length; node++)
        {
            var state = sketch.Nodes[node];
            if (state.Open == 0)
            {
                continue;
            }

            var openEdges = 0L;
            foreach (var (edge, _) in _puzzle.Graph.Steps[node])
            {
                openEdges = (openEdges << 1) | (sketch.Edges[edge] == EdgeState.Open ? 1L : 0L);
            }

            var farEnd = sketch.Nodes[state.FarEnd].Open > 0 ? state.FarEnd : sketch.Nodes.Length;
            hash = Hash.Mix(hash, ((long)node << 32) + (farEnd << 8) + openEdges);
            hash = Hash.Mix(hash, (state.Owners << 4) + (state.Fewest << 2) + state.Most);
            if ((state.Owners & _puzzle.HerdsWithGoals) != 0)
            {
                hash = Hash.Mix(hash, state.Tally);
            }
        }

        return hash;
    }
}
