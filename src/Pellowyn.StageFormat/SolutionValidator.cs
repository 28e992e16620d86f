namespace Pellowyn.StageFormat;

/// <summary>
/// Holds each stored solution to the board's rules of drawing, because the hint draws it step by step: from the home it
/// passes every animal, and each step goes to a cell beside it, through a portal pair, or straight on over a bridge.
/// </summary>
internal sealed class SolutionValidator
{
    private const byte Visited = 1;
    private const byte PassedVertically = 2;
    private const byte PassedHorizontally = 4;

    // The sides of a cell, clockwise from the top like the fences that stand on them.
    private static readonly CellRecord[] Sides = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
    private static readonly string[] Fences = [.. StageKinds.Fences];

    private readonly int _width;
    private readonly Cell[] _cells;

    // How the solution being checked has passed each cell so far; one for all species, as every stage is read at the start.
    private readonly byte[] _passages;

    /// <summary>Maps the board of a stage whose objects lie inside it and share no cell.</summary>
    public SolutionValidator(StageRecord stage)
    {
        _width = stage.Width;
        _cells = new Cell[stage.Width * stage.Height];
        _passages = new byte[_cells.Length];
        foreach (var obstacle in stage.Obstacles)
        {
            Put(obstacle.Position, Role.Obstacle, obstacle.FieldObj);
        }

        foreach (var animal in stage.Animals)
        {
            Put(animal.HomePosition, Role.Home, animal.Animal);
            foreach (var position in animal.AnimalPositions)
            {
                Put(position, Role.Animal, animal.Animal);
            }
        }

        foreach (var bridge in stage.Bridges)
        {
            Put(bridge.Position, Role.Bridge, bridge.FieldObj);
        }

        foreach (var (first, second) in stage.Portals)
        {
            Put(first.Position, Role.Portal, null, second.Position);
            Put(second.Position, Role.Portal, null, first.Position);
        }

        foreach (var fence in stage.Fences)
        {
            var side = Array.IndexOf(Fences, fence.FieldObj);
            At(fence.Position).FencedSides |= (byte)(1 << side);
            var neighbour = Moved(fence.Position, Sides[side]);
            if (neighbour.X >= 0 && neighbour.X < stage.Width && neighbour.Y >= 0 && neighbour.Y < stage.Height)
            {
                At(neighbour).FencedSides |= (byte)(1 << ((side + 2) % Sides.Length));
            }
        }
    }

    /// <summary>Refuses a solution that the board wouldn't let a player draw; a species may have none.</summary>
    public void Validate(AnimalRecord animal)
    {
        var path = animal.Solution;
        if (path.Count == 0)
        {
            return;
        }

        if (path[0] != animal.HomePosition)
        {
            throw Refused(animal, $"starts at {path[0]}, not at its home {animal.HomePosition}");
        }

        Array.Clear(_passages);
        _passages[IndexOf(path[0])] = Visited;
        var missing = animal.AnimalPositions.Count;
        for (var i = 1; i < path.Count; i++)
        {
            var cell = path[i];
            CheckStep(animal, path, i);
            ref var passed = ref _passages[IndexOf(cell)];
            var way = path[i - 1].X == cell.X ? PassedVertically : PassedHorizontally;
            if (passed != 0)
            {
                if (At(cell) is not { Role: Role.Bridge, Name: var bridge })
                {
                    throw Refused(animal, $"passes {cell} twice");
                }

                if ((passed & way) != 0)
                {
                    throw Refused(animal, $"crosses the {bridge} at {cell} twice the same way");
                }
            }
            else if (missing == 0)
            {
                // A complete path may go on only over bridges that it has passed the other way.
                throw Refused(animal, $"goes on past its last animal to {cell}");
            }
            else if (At(cell).Role == Role.Animal)
            {
                missing--;
            }

            passed |= (byte)(Visited | way);
        }

        if (IsInPortalMouth(path, path.Count - 1, out var exit))
        {
            throw Refused(animal, $"ends in the portal at {path[^1]} instead of coming out at {exit}");
        }

        if (missing > 0)
        {
            throw Refused(animal, $"misses its animal at {animal.AnimalPositions.First(cell => _passages[IndexOf(cell)] == 0)}");
        }
    }

    private static CellRecord Moved(CellRecord cell, CellRecord by) => new(cell.X + by.X, cell.Y + by.Y);

    private static CellRecord Step(CellRecord from, CellRecord to) => new(to.X - from.X, to.Y - from.Y);

    private static bool IsVertical(string bridge) => bridge.EndsWith("Vertical", StringComparison.Ordinal);

    private static bool HasGround(string bridge) => !bridge.StartsWith("Water", StringComparison.Ordinal);

    private static InvalidDataException Refused(AnimalRecord animal, string reason) =>
        new($"{animal.Animal}'s solution {reason}");

    /// <summary>Refuses the step that reaches the cell at this index of the path, as the board would.</summary>
    private void CheckStep(AnimalRecord animal, IReadOnlyList<CellRecord> path, int index)
    {
        var (from, to) = (path[index - 1], path[index]);
        var target = At(to);
        var blocker = target switch
        {
            { Role: Role.Obstacle } => target.Name,
            { Role: Role.Animal or Role.Home } when target.Name != animal.Animal =>
                target.Role == Role.Home ? $"{target.Name} home" : target.Name,
            _ => null,
        };
        if (blocker is not null)
        {
            throw Refused(animal, $"runs into the {blocker} at {to}");
        }

        if (IsInPortalMouth(path, index - 1, out var exit))
        {
            // A path that walks into a portal comes out at its other end, and nowhere else.
            if (to != exit)
            {
                throw Refused(animal, $"goes into the portal at {from} and on to {to} instead of coming out at {exit}");
            }

            return;
        }

        var side = Array.IndexOf(Sides, Step(from, to));
        if (side < 0)
        {
            throw Refused(animal, $"steps from {from} to {to}, which don't touch");
        }

        if ((At(from).FencedSides & (1 << side)) != 0)
        {
            throw Refused(animal, $"steps from {from} to {to} through a fence");
        }

        // A bridge lets a path through straight on; one over water only along its deck.
        if (index > 1 && At(from) is { Role: Role.Bridge, Name: { } passed } && Moved(from, Step(path[index - 2], from)) != to)
        {
            throw Refused(animal, $"turns on the {passed} at {from}");
        }

        if (target is { Role: Role.Bridge, Name: { } entered } && !HasGround(entered) && IsVertical(entered) != (from.X == to.X))
        {
            throw Refused(animal, $"enters the {entered} at {to} from the side");
        }
    }

    /// <summary>Whether the path has walked into a portal at this index, and so must come out at its other end next.</summary>
    private bool IsInPortalMouth(IReadOnlyList<CellRecord> path, int index, out CellRecord exit)
    {
        var cell = At(path[index]);
        exit = cell.Partner;
        return cell.Role == Role.Portal && (index == 0 || path[index - 1] != exit);
    }

    private void Put(CellRecord cell, Role role, string? name, CellRecord partner = default) =>
        At(cell) = At(cell) with { Role = role, Name = name, Partner = partner };

    private ref Cell At(CellRecord cell) => ref _cells[IndexOf(cell)];

    private int IndexOf(CellRecord cell) => (cell.Y * _width) + cell.X;

    /// <summary>What a cell holds that matters to a path: no more than one thing, and the fences on its sides.</summary>
    private record struct Cell(Role Role, string? Name, CellRecord Partner, byte FencedSides);

    private enum Role : byte
    {
        None,
        Obstacle,
        Animal,
        Home,
        Bridge,
        Portal,
    }
}
