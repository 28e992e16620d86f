namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>Holds the shortest and the longest that each path can still become against its goal and the step budget.</summary>
internal sealed class LengthDeduction(Puzzle puzzle) : IDeduction
{
    private readonly Routes[] _routes = [.. puzzle.Herds.Select(herd => new Routes(puzzle.Graph, herd))];
    private readonly (int Shortest, int Longest)[] _bounds = new (int, int)[puzzle.Herds.Length];

    // One end of each portal pair whose ends have the same shade.
    private readonly int[] _evenPortals =
        [.. puzzle.Graph.Edges.Where(edge => puzzle.Graph.Shade(edge.A) == puzzle.Graph.Shade(edge.B)).Select(edge => edge.A)];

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
            (shortest, longest) = (Math.Max(shortest, least), Math.Min(Math.Min(longest, most), LongestByShade(sketch, herd)));
        }

        if (shortest > longest)
        {
            sketch.Break();
        }

        return (shortest, longest);
    }

    private (int Least, int Most) AllowedLengths(Sketch sketch, Herd herd)
    {
        var (certain, less, more, parityIsKnown) = (herd.Goal, 0, 0, true);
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

    // A path takes light and dark nodes by turns, so the scarcer shade limits it. Its ends and even portals tip the balance.
    private int LongestByShade(Sketch sketch, Herd herd)
    {
        var graph = puzzle.Graph;
        var (light, dark) = (0, 0);
        for (var node = 0; node < graph.NodeCount; node++)
        {
            if ((sketch.Nodes[node].Owners & herd.Bit) != 0)
            {
                (light, dark) = graph.Shade(node) > 0 ? (light + 1, dark) : (light, dark + 1);
            }
        }

        // The least and the most by which the light nodes of the path outnumber its dark ones.
        var (least, most) = (1, -1);
        foreach (var animal in herd.Animals.Where(animal => sketch.Nodes[animal].Fewest == 1))
        {
            var surplus = (graph.Shade(herd.Home) + graph.Shade(animal)) / 2;
            (least, most) = (Math.Min(least, surplus), Math.Max(most, surplus));
        }

        foreach (var portal in _evenPortals.Where(portal => (sketch.Nodes[portal].Owners & herd.Bit) != 0))
        {
            var isHeld = sketch.Nodes[portal].Owners == herd.Bit;
            least += isHeld ? graph.Shade(portal) : Math.Min(graph.Shade(portal), 0);
            most += isHeld ? graph.Shade(portal) : Math.Max(graph.Shade(portal), 0);
        }

        return Math.Min((2 * light) - least, (2 * dark) + most);
    }

    // A path of odd length ends on the shade it began on, and each portal that keeps the shade turns that round.
    private void RuleOutLastAnimals(Sketch sketch, Herd herd, bool isOdd)
    {
        var endsOnHomeShade = isOdd;
        foreach (var portal in _evenPortals)
        {
            var owners = sketch.Nodes[portal].Owners;
            if (owners != herd.Bit && (owners & herd.Bit) != 0)
            {
                return;
            }

            endsOnHomeShade ^= owners == herd.Bit;
        }

        var canEnd = false;
        foreach (var animal in herd.Animals)
        {
            if ((puzzle.Graph.Shade(animal) == puzzle.Graph.Shade(herd.Home)) != endsOnHomeShade)
            {
                sketch.PassThrough(animal);
            }

            canEnd |= sketch.Nodes[animal].Fewest == 1;
        }

        if (!canEnd)
        {
            sketch.Break();
        }
    }
}
