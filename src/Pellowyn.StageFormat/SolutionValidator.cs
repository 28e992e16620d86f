namespace Pellowyn.StageFormat;

/// <summary>
/// Holds the stored solutions to the board's rules of drawing, because the hint draws them step by step: each runs from
/// its home past every animal, and each step goes to a cell beside it, through a portal pair, or straight on over a
/// bridge. Together they share no cell but a bridge, crossed once each way, and drawn one after another they pass the stage.
/// </summary>
internal sealed class SolutionValidator
{
    // The sides of a cell, clockwise from the top like the fences that stand on them.
    private static readonly CellRecord[] Sides = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
    private static readonly string[] Fences = [.. StageKinds.Fences];

    private readonly StageRecord _stage;
    private readonly int _width;
    private readonly Cell[] _cells;

    // Which species, counted from 1, has passed each cell along each axis: a bridge once each way, any other cell once.
    private readonly Passage[] _passages;
    private int _steps;

    /// <summary>Maps the board of a stage whose objects lie inside it and share no cell.</summary>
    private SolutionValidator(StageRecord stage)
    {
        _stage = stage;
        _width = stage.Width;
        _cells = new Cell[stage.Width * stage.Height];
        _passages = new Passage[_cells.Length];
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

        foreach (var food in stage.CollectableItems)
        {
            Put(food.Position, Role.Food, food.FieldObj);
            At(food.Position).Bonus = food.StepsLimitIncrease;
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

    /// <summary>Refuses solutions that a player couldn't draw together, or that wouldn't pass the stage once drawn.</summary>
    public static void Validate(StageRecord stage)
    {
        var validator = new SolutionValidator(stage);
        for (var species = 0; species < stage.Animals.Count; species++)
        {
            validator.Draw(species);
        }

        validator.CheckGoals();
    }

    private static CellRecord Moved(CellRecord cell, CellRecord by) => new(cell.X + by.X, cell.Y + by.Y);

    private static CellRecord Step(CellRecord from, CellRecord to) => new(to.X - from.X, to.Y - from.Y);

    private static bool IsVertical(string bridge) => bridge.EndsWith("Vertical", StringComparison.Ordinal);

    private static bool HasGround(string bridge) => !bridge.StartsWith("Water", StringComparison.Ordinal);

    private static InvalidDataException Refused(AnimalRecord animal, string reason) =>
        new($"{animal.Animal}'s solution {reason}");

    /// <summary>Draws one species' solution over those drawn before it, as the hint would draw it from the home.</summary>
    private void Draw(int species)
    {
        var animal = _stage.Animals[species];
        var path = animal.Solution;
        if (path.Count == 0)
        {
            throw Refused(animal, "is empty; the hint needs one");
        }

        if (path[0] != animal.HomePosition)
        {
            throw Refused(animal, $"starts at {path[0]}, not at its home {animal.HomePosition}");
        }

        var mine = (byte)(species + 1);
        var goal = _stage.UseAnimalsGoals ? animal.Goal : 0;
        var bonus = 0;
        At(path[0]).IsCovered = true;
        _passages[IndexOf(path[0])] = new(mine, mine);
        var missing = animal.AnimalPositions.Count;
        for (var i = 1; i < path.Count; i++)
        {
            var cell = path[i];
            CheckStep(animal, path, i);
            ref var passage = ref _passages[IndexOf(cell)];
            var isVertical = path[i - 1].X == cell.X;
            var isMine = passage.Vertical == mine || passage.Horizontal == mine;
            if ((isVertical ? passage.Vertical : passage.Horizontal) is not 0 and var owner)
            {
                throw Refused(animal, PassedBefore(cell, owner == mine ? null : _stage.Animals[owner - 1].Animal));
            }

            if (!isMine)
            {
                if (missing == 0)
                {
                    // A complete path may go on only over bridges that it has passed the other way.
                    throw Refused(animal, $"goes on past its last animal to {cell}");
                }

                if (goal > 0 && i >= goal + bonus)
                {
                    throw Refused(animal, $"goes on to {cell} past its length of {goal + bonus}");
                }
            }

            ref var target = ref At(cell);
            missing -= !isMine && target.Role == Role.Animal ? 1 : 0;
            bonus += target.Role == Role.Food && IsFoodOf(target.Name!, animal.Animal) ? target.Bonus : 0;
            if (target is { Role: Role.Bridge, Name: var bridge })
            {
                // Along the deck a path covers nothing; across it, the ground underneath.
                target.IsCovered |= IsVertical(bridge!) != isVertical;
                passage = isVertical ? passage with { Vertical = mine } : passage with { Horizontal = mine };
            }
            else
            {
                target.IsCovered = true;
                passage = new(mine, mine);
            }
        }

        if (IsInPortalMouth(path, path.Count - 1, out var exit))
        {
            throw Refused(animal, $"ends in the portal at {path[^1]} instead of coming out at {exit}");
        }

        if (missing > 0)
        {
            throw Refused(animal, $"misses its animal at {animal.AnimalPositions.First(cell => !IsPassedBy(cell, mine))}");
        }

        if (goal > 0 && path.Count != goal + bonus)
        {
            throw Refused(animal, $"is {path.Count} cells long, not the {goal + bonus} of its goal" + (bonus > 0 ? " and food" : ""));
        }

        _steps += path.Count;
    }

    /// <summary>Refuses solutions that, all drawn, leave a cell that must be used empty or overrun the step budget.</summary>
    private void CheckGoals()
    {
        if (_stage.UseStepsCountGoal && _steps > _stage.StepsCountGoal)
        {
            throw new InvalidDataException($"the solutions take {_steps} steps, more than the budget of {_stage.StepsCountGoal}");
        }

        if (!_stage.UseAllCellsGoal)
        {
            return;
        }

        // Column by column, the order in which the board lists its cells.
        for (var x = 0; x < _width; x++)
        {
            for (var y = 0; y < _stage.Height; y++)
            {
                var cell = _cells[IndexOf(new(x, y))];
                var mustBeUsed = cell.Role switch
                {
                    Role.Obstacle => false,
                    Role.Bridge => HasGround(cell.Name!),
                    _ => true,
                };
                if (mustBeUsed && !cell.IsCovered)
                {
                    throw new InvalidDataException($"the solutions leave {new CellRecord(x, y)} empty");
                }
            }
        }
    }

    private static bool IsFoodOf(string food, string species) => food == StageKinds.AnyFood || food == StageKinds.FoodOf(species);

    private string PassedBefore(CellRecord cell, string? other) => (At(cell), other) switch
    {
        (_, not null) => $"runs through {other}'s at {cell}",
        ({ Role: Role.Bridge, Name: var bridge }, _) => $"crosses the {bridge} at {cell} twice the same way",
        _ => $"passes {cell} twice",
    };

    private bool IsPassedBy(CellRecord cell, byte species) =>
        _passages[IndexOf(cell)] is var passage && (passage.Vertical == species || passage.Horizontal == species);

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

    /// <summary>
    /// What a cell holds that matters to a path: no more than one thing, the fences on its sides, the steps its food adds,
    /// and whether a solution has used it as the goal of using every cell counts it.
    /// </summary>
    private record struct Cell(Role Role, string? Name, CellRecord Partner, byte FencedSides)
    {
        public int Bonus { get; set; }

        public bool IsCovered { get; set; }
    }

    /// <summary>The species, counted from 1, that passed a cell up and down and from side to side; 0 for none.</summary>
    private readonly record struct Passage(byte Vertical, byte Horizontal);

    private enum Role : byte
    {
        None,
        Obstacle,
        Animal,
        Home,
        Bridge,
        Portal,
        Food,
    }
}
