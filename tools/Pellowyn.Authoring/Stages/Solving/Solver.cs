using Pellowyn.StageFormat;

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
    private readonly List<Solution> _solutions;
    private readonly int _herdsWithGoals;

    // For each remainder without a solution, the fewest steps of the budget that were spent when that was found.
    private readonly Dictionary<ulong, int> _deadEnds = [];
    private long _patience;
    private long _completeSketches;

    private Solver(Puzzle puzzle, List<Solution> solutions)
    {
        _puzzle = puzzle;
        _solutions = solutions;
        _herdsWithGoals = puzzle.Herds.Where(herd => herd.Goal > 0).Sum(herd => herd.Bit);
        _reasoner = new Reasoner(_puzzle);
        _chooser = new Chooser(_puzzle);
        _sketches = [Sketch.Blank(_puzzle, Sight.Keen)];
    }

    /// <summary>All the solutions of a stage that has at most one, else two of them.</summary>
    public static IReadOnlyList<Solution> Solve(StageRecord stage) => TrySolve(stage, long.MaxValue)!;

    /// <summary>Like <see cref="Solve"/>, but gives up with null after about this many decisions.</summary>
    public static IReadOnlyList<Solution>? TrySolve(StageRecord stage, long decisions) =>
        SolveCases(new Puzzle(stage), decisions);

    /// <summary>
    /// Whether a stage has just one solution, even for a player who lays cells only to take them back: a path of several animals
    /// can be drawn to its food from one root, turned round, cut at the food and led on elsewhere.
    /// </summary>
    public static bool IsSurelyUnique(StageRecord stage) =>
        SolveCases(new Puzzle(stage) { IsLenient = true }, long.MaxValue) is [_];

    private static List<Solution>? SolveCases(Puzzle whole, long decisions)
    {
        var solutions = new List<Solution>();
        var cases = new Endings(whole).Cases().TakeWhile(_ => solutions.Count < Enough);
        return cases.All(puzzle => new Solver(puzzle, solutions).Run(ref decisions)) ? solutions : null;
    }

    // False when the decisions ran out first.
    private bool Run(ref long decisions)
    {
        if (!_reasoner.Conclude(_sketches[0]))
        {
            return true;
        }

        for (var patience = FirstPatience; decisions > 0; patience += patience / 8)
        {
            _patience = patience;
            decisions -= patience;
            if (Search(0) || _solutions.Count == Enough)
            {
                return true;
            }

            _chooser.ChangeOrder();
        }

        return false;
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
        var paths = _puzzle.Herds.Select(herd => sketch.PathOf(herd).Concat(herd.Tail?.Nodes ?? []));
        var solution = new Solution([.. paths.Select(path => path.Select(node => _puzzle.Graph.Cells[node]).ToList())]);

        // A search that starts over comes upon its earlier finds again.
        if (!_solutions.Any(solution.IsSameAs))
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
            if ((state.Owners & _herdsWithGoals) != 0)
            {
                hash = Hash.Mix(hash, state.Tally.Sum);
            }
        }

        return hash;
    }
}
