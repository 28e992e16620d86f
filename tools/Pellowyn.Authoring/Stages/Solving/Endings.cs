namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>Splits a puzzle by how its paths end: each at its last animal, or with one of its <see cref="Tail"/>s.</summary>
internal sealed class Endings(Puzzle puzzle)
{
    private readonly Tail[][] _tails = [.. puzzle.Herds.Select(herd => Tail.AllOf(puzzle, herd).ToArray())];

    /// <summary>A puzzle for each choice of tails that isn't plainly hopeless, the one without any first.</summary>
    public IEnumerable<Puzzle> Cases() => Choose(puzzle, 0);

    private IEnumerable<Puzzle> Choose(Puzzle chosen, int index)
    {
        if (index == _tails.Length)
        {
            return [chosen];
        }

        Puzzle[] options = [chosen, .. _tails[index].Select(tail => chosen.WithTail(index, tail))];
        return options.Length > 1 && IsHopeless(chosen, index) ? [] : options.SelectMany(option => Choose(option, index + 1));
    }

    // The species that have yet to choose are let off whatever a tail might do for them.
    private bool IsHopeless(Puzzle chosen, int firstUndecided)
    {
        var herds = chosen.Herds.Select((herd, i) => i >= firstUndecided && _tails[i].Length > 0 ? herd with { Goal = 0 } : herd);
        var eased = chosen.Excusing(_tails[firstUndecided..].SelectMany(tails => tails)) with { Herds = [.. herds] };
        return !new Reasoner(eased).Conclude(Sketch.Blank(eased, Sight.Keen));
    }
}
