using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>
/// Measures how hard a stage is by solving it as a careful player would. Forced steps cost little. Where they run out, it takes
/// the easiest "if I went this way..." that ends in a contradiction. That costs more the further one has to think ahead, and more
/// again when the contradiction takes a look at the whole board.
/// </summary>
public sealed class Grader
{
    private const int ForcedStepsPerPoint = 3;
    private const int NearbyPoints = 2;
    private const int WholeBoardPoints = 4;
    private const int StepsAheadPerPoint = 2;

    private readonly Reasoner _reasoner;
    private readonly Sketch _sketch;
    private readonly Sketch _trial;

    private Grader(Puzzle puzzle)
    {
        _reasoner = new Reasoner(puzzle);
        _sketch = Sketch.Blank(puzzle, Sight.Plain);
        _trial = new Sketch(puzzle, Sight.Plain);
    }

    /// <summary>The difficulty in points, or null for a stage that can't be reasoned out without guessing.</summary>
    public static int? Grade(StageRecord stage) => new Grader(new Puzzle(stage)).Solve();

    private int? Solve()
    {
        var points = 0;
        while (_sketch.Settle() && !_sketch.IsComplete)
        {
            if (EasiestInsight() is not var (insight, cost))
            {
                return null;
            }

            _sketch.Make(insight);
            points += cost;
        }

        return _reasoner.Conclude(_sketch) ? points + (_sketch.LaidCount / ForcedStepsPerPoint) : null;
    }

    private (Choice Insight, int Cost)? EasiestInsight()
    {
        (Choice Insight, int Cost)? easiest = null;
        for (var edge = 0; edge < _sketch.Edges.Length; edge++)
        {
            foreach (var wrong in (ReadOnlySpan<Choice>)[Choice.Lay(edge).Opposite, Choice.Lay(edge)])
            {
                var costToBeat = easiest?.Cost ?? int.MaxValue;
                if (_sketch.Edges[edge] == EdgeState.Open && Refute(wrong, costToBeat) is { } cost && cost < costToBeat)
                {
                    easiest = (wrong.Opposite, cost);
                }
            }
        }

        return easiest;
    }

    private int? Refute(Choice choice, int costToBeat)
    {
        _trial.Suppose(_sketch, choice);
        if (!_trial.Settle())
        {
            return NearbyPoints + PointsAhead();
        }

        var mayBeEasiest = WholeBoardPoints + PointsAhead() < costToBeat;
        return mayBeEasiest && !_reasoner.Conclude(_trial) ? WholeBoardPoints + PointsAhead() : null;
    }

    private int PointsAhead() => (_trial.LaidCount - _sketch.LaidCount) / StepsAheadPerPoint;
}
