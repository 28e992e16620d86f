namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>Holds the shortest and the longest that each path can still become against its goal and the step budget.</summary>
internal sealed class LengthDeduction(Puzzle puzzle) : IDeduction
{
    private readonly Routes[] _routes = [.. puzzle.Herds.Select(herd => new Routes(puzzle.Graph, herd))];
    private readonly (int Shortest, int Longest)[] _bounds = new (int, int)[puzzle.Herds.Length];

    private readonly bool _stepsAlternate = puzzle.Graph.Edges.All(edge => puzzle.Graph.Shade(edge.A) != puzzle.Graph.Shade(edge.B));

    public void Apply(Sketch sketch)
    {
        var (available, used, shortestInAll, longestInAll) = (0, 0, 0, 0);
        foreach (var state in sketch.Nodes)
        {
            available += state.Owners == NodeState.Nobody ? 0 : 1;
            used += state.IsUsed ? 1 : 0;
        }

        for (var index = 0; index < _bounds.Length; index++)
        {
            _bounds[index] = Bound(sketch, puzzle.Herds[index], _routes[index]);
            shortestInAll += _bounds[index].Shortest;
            longestInAll += _bounds[index].Longest;
        }

        available = Math.Min(available, puzzle.StepBudget ?? available);
        if (Math.Max(used, shortestInAll) > available || longestInAll < used)
        {
            sketch.Break();
        }

        for (var index = 0; index < _bounds.Length && !sketch.IsBroken; index++)
        {
            var (shortest, longest) = _bounds[index];
            _routes[index].KeepWithin(sketch, Math.Min(longest, shortest + available - shortestInAll));
        }
    }

    private (int Shortest, int Longest) Bound(Sketch sketch, Herd herd, Routes routes)
    {
        routes.Measure(sketch);
        var (shortest, longest) = (routes.Shortest, routes.Longest);
        if (herd.Goal > 0)
        {
            var (least, most) = AllowedLengths(sketch, herd);
            (shortest, longest) = (Math.Max(shortest, least), Math.Min(longest, most));
        }

        if (shortest > longest)
        {
            sketch.Break();
        }

        return (shortest, longest);
    }

    private (int Least, int Most) AllowedLengths(Sketch sketch, Herd herd)
    {
        var (certain, less, more, parityIsKnown) = (herd.Goal, 0, 0, _stepsAlternate);
        for (var node = 0; node < herd.Bonus.Length; node++)
        {
            var (bonus, owners) = (herd.Bonus[node], sketch.Nodes[node].Owners);
            if (owners == herd.Bit)
            {
                certain += bonus;
            }
            else if (bonus != 0 && (owners & herd.Bit) != 0)
            {
                less += Math.Min(bonus, 0);
                more += Math.Max(bonus, 0);
                parityIsKnown &= bonus % 2 == 0;
            }
        }

        if (parityIsKnown)
        {
            RuleOutLastAnimals(sketch, herd, isOdd: certain % 2 != 0);
        }

        return (certain + less, certain + more);
    }

    // A path of odd length ends on the shade it began on.
    private void RuleOutLastAnimals(Sketch sketch, Herd herd, bool isOdd)
    {
        foreach (var animal in herd.Animals)
        {
            if ((puzzle.Graph.Shade(animal) == puzzle.Graph.Shade(herd.Home)) != isOdd)
            {
                sketch.PassThrough(animal);
            }
        }

        if (herd.Animals.All(animal => sketch.Nodes[animal].Fewest == 2))
        {
            sketch.Break();
        }
    }
}
