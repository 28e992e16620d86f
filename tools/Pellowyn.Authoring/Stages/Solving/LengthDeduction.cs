/*
 * Bounds the number of nodes in each species' path, and narrows or breaks the sketch where those
 * bounds clash with the goals, the step budget or the supply of light and dark nodes. Apply first
 * has Bound measure each species and tighten the result by food and shade. Only once the bounds
 * are summed can it tell how far each path may grow, so the costs that Measure leaves in Routes
 * must last until KeepWithin reads them.
 */
namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>Holds the shortest and the longest that each path can still become against its goal and the step budget.</summary>
internal sealed class LengthDeduction(Puzzle puzzle) : IDeduction
{
    private readonly Routes[] _routes = [.. puzzle.Herds.Select(herd => new Routes(puzzle.Graph, herd))];
    private readonly (int Shortest, int Longest)[] _bounds = new (int, int)[puzzle.Herds.Length];

    // One end of each portal pair whose ends have the same shade.
    private readonly int[] _evenPortals =
        [.. puzzle.Graph.Edges.Where(edge => puzzle.Graph.Shade(edge.A) == puzzle.Graph.Shade(edge.B)).Select(edge => edge.A)];

    private readonly bool _lengthsMatter = puzzle.StepBudget is not null || puzzle.Herds.Any(herd => herd.Goal > 0);

    public void Apply(Sketch sketch)
    {
        if (!_lengthsMatter)
        {
            return;
        }

        // The mask drops only the empty bit, so a node that several species may hold counts once.
        var (light, dark) = CountShades(sketch, ~NodeState.Nobody);
        var available = Math.Min(light + dark, puzzle.StepBudget ?? int.MaxValue);
        var (used, shortestInAll, longestInAll) = (0, 0, 0);
        foreach (var state in sketch.Nodes)
        {
            used += state.IsUsed ? 1 : 0;
        }

        for (var index = 0; index < _bounds.Length; index++)
        {
            var (shortest, longest) = _bounds[index] = Bound(sketch, puzzle.Herds[index], _routes[index]);
            shortestInAll += shortest;
            longestInAll += longest;

            // There must be enough of each shade to go round, too.
            var surplus = LightSurplus(sketch, puzzle.Herds[index]);
            // A path of n nodes with surplus s has (n + s) / 2 light nodes, rounded up here: 5
            // nodes with a surplus of 1 need 3 light and 2 dark.
            light -= (shortest + surplus.Least + 1) / 2;
            dark -= (shortest - surplus.Most + 1) / 2;
        }

        // Paths share no nodes, so their shortest lengths add up, and at their longest they must
        // still cover every node that can't stay empty.
        if (Math.Max(used, shortestInAll) > available || longestInAll < used || light < 0 || dark < 0)
        {
            sketch.Break();
        }

        for (var index = 0; index < _bounds.Length && !sketch.IsBroken; index++)
        {
            var (shortest, longest) = _bounds[index];
            // Each path may take all the slack that is left with the others at their shortest:
            // with 20 nodes available and shortest lengths of 6 and 9, the first may reach 11.
            _routes[index].KeepWithin(sketch, Math.Min(longest, shortest + available - shortestInAll));
        }
    }

    private (int Shortest, int Longest) Bound(Sketch sketch, Herd herd, Routes routes)
    {
        routes.Measure(sketch);
        var (shortest, longest) = (routes.Shortest, routes.Longest);
        if (herd.Goal > 0)
        {
            // This runs before LongestByShade because it may rule out last animals, which narrows
            // the surplus used there.
            var (least, most) = AllowedLengths(sketch, herd);
            (shortest, longest) = (Math.Max(shortest, least), Math.Min(Math.Min(longest, most), LongestByShade(sketch, herd)));
        }

        if (shortest > longest)
        {
            sketch.Break();
        }

        return (shortest, longest);
    }

    /// <summary>
    /// The length must equal the goal, less the tail, plus the food taken: goal 7, a tail of 2, a
    /// held bonus of 3 and an undecided one of 2 give 8 to 10.
    /// </summary>
    private (int Least, int Most) AllowedLengths(Sketch sketch, Herd herd)
    {
        var (certain, less, more, parityIsKnown) = (herd.Goal - (herd.Tail?.Nodes.Length ?? 0), 0, 0, true);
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
                // An undecided bonus leaves the parity known only if it is even.
                parityIsKnown &= bonus % 2 == 0;
            }
        }

        if (parityIsKnown)
        {
            RuleOutLastAnimals(sketch, herd, isOdd: certain % 2 != 0);
        }

        return (certain + less, certain + more);
    }

    // A path takes light and dark nodes by turns, so the scarcer shade limits it.
    private int LongestByShade(Sketch sketch, Herd herd)
    {
        var (light, dark) = CountShades(sketch, herd.Bit);
        var (least, most) = LightSurplus(sketch, herd);
        // Solves the surplus formula for the length: 3 light nodes, 5 dark ones and a surplus from
        // -1 to 0 give min(7, 10) = 7.
        return Math.Min((2 * light) - least, (2 * dark) + most);
    }

    private (int Light, int Dark) CountShades(Sketch sketch, int owners)
    {
        var graph = puzzle.Graph;
        var (light, dark) = (0, 0);
        for (var node = 0; node < graph.NodeCount; node++)
        {
            if ((sketch.Nodes[node].Owners & owners) != 0)
            {
                (light, dark) = graph.Shade(node) > 0 ? (light + 1, dark) : (light, dark + 1);
            }
        }

        return (light, dark);
    }

    // By how many the light nodes of a path can outnumber its dark ones: only its ends and even portals tip the balance.
    private (int Least, int Most) LightSurplus(Sketch sketch, Herd herd)
    {
        var graph = puzzle.Graph;
        // The bounds start crossed so that the first animal that may still be last sets both.
        var (least, most) = (1, -1);
        foreach (var animal in herd.Animals)
        {
            if (sketch.Nodes[animal].Fewest == 1)
            {
                var surplus = (graph.Shade(herd.Home) + graph.Shade(animal)) / 2;
                (least, most) = (Math.Min(least, surplus), Math.Max(most, surplus));
            }
        }

        foreach (var portal in _evenPortals)
        {
            var owners = sketch.Nodes[portal].Owners;
            var tip = (owners & herd.Bit) != 0 ? graph.Shade(portal) : 0;
            // A portal that is held for certain shifts both bounds; an undecided one only widens
            // the range.
            least += owners == herd.Bit ? tip : Math.Min(tip, 0);
            most += owners == herd.Bit ? tip : Math.Max(tip, 0);
        }

        return (least, most);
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
                // This portal could still turn the answer round, so no animal can be ruled out
                // yet.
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
