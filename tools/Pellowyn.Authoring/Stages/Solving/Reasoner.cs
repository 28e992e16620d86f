namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>Draws all the conclusions that need no trying out.</summary>
internal sealed class Reasoner(Puzzle puzzle)
{
    private readonly IDeduction[] _deductions =
    [
        new ReachDeduction(puzzle),
        new ParityDeduction(puzzle),
        new CrossingDeduction(puzzle),
        new LengthDeduction(puzzle),
        new FoodDeduction(puzzle),
    ];

    /// <summary>Applies the deductions, cheapest first, until none has more to say; false on a contradiction.</summary>
    public bool Conclude(Sketch sketch)
    {
        for (var index = 0; sketch.Settle() && index < _deductions.Length;)
        {
            _deductions[index].Apply(sketch);
            index = sketch.IsSettled ? index + 1 : 0;
        }

        return !sketch.IsBroken;
    }
}
