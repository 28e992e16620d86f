namespace Pellowyn.StageFormat;

/// <summary>Holds a stage against what the board relies on; whether it can be solved is the authoring tool's business.</summary>
internal sealed class StageValidator
{
    private const int LongestSide = 32;

    private readonly StageRecord _stage;
    private readonly string?[] _occupants;

    private StageValidator(StageRecord stage)
    {
        _stage = stage;
        _occupants = new string?[stage.Width * stage.Height];
    }

    /// <param name="solved">Whether the stage is finished, so that its stored solutions must pass it.</param>
    public static void Validate(StageRecord stage, bool solved)
    {
        if (stage.Width is < 1 or > LongestSide || stage.Height is < 1 or > LongestSide)
        {
            throw new InvalidDataException(
                $"a board of {stage.Width} x {stage.Height}: each side must be 1 to {LongestSide} cells");
        }

        if (stage is { UseTimer: true, Timer: < 1 })
        {
            throw new InvalidDataException("a timed stage needs a Timer of at least 1 second");
        }

        var validator = new StageValidator(stage);
        validator.CheckAnimals();
        validator.CheckObjects();
        validator.CheckRewards();
        if (solved)
        {
            SolutionValidator.Validate(stage);
        }
    }

    private static void RequireKnown(string kind, IReadOnlyList<string> kinds)
    {
        if (!kinds.Contains(kind))
        {
            throw new InvalidDataException($"unknown kind \"{kind}\" (expected one of {string.Join(", ", kinds)})");
        }
    }

    private void CheckAnimals()
    {
        var seen = new HashSet<string>();
        foreach (var animal in _stage.Animals)
        {
            RequireKnown(animal.Animal, StageKinds.Species);
            if (!seen.Add(animal.Animal))
            {
                throw new InvalidDataException($"{animal.Animal} is listed twice");
            }

            if (animal.AnimalPositions.Count == 0)
            {
                throw new InvalidDataException($"{animal.Animal} has a home but no animal");
            }

            Occupy($"{animal.Animal} home", animal.HomePosition);
            foreach (var position in animal.AnimalPositions)
            {
                Occupy(animal.Animal, position);
            }

            foreach (var position in animal.Solution)
            {
                RequireInside("a solution's cell", position);
            }
        }
    }

    private void CheckObjects()
    {
        foreach (var obstacle in _stage.Obstacles)
        {
            Place(obstacle.FieldObj, StageKinds.Obstacles, obstacle.Position);
        }

        foreach (var placed in _stage.Bridges)
        {
            Place(placed.FieldObj, StageKinds.Bridges, placed.Position);
        }

        foreach (var (first, second) in _stage.Portals)
        {
            Place(first.FieldObj, StageKinds.Portals, first.Position);
            Place(second.FieldObj, StageKinds.Portals, second.Position);
        }

        foreach (var food in _stage.CollectableItems)
        {
            Place(food.FieldObj, StageKinds.Food, food.Position);
        }

        // A fence stands on a cell's side, so it takes nobody's place.
        foreach (var fence in _stage.Fences)
        {
            RequireKnown(fence.FieldObj, StageKinds.Fences);
            RequireInside(fence.FieldObj, fence.Position);
        }
    }

    private void CheckRewards()
    {
        foreach (var reward in _stage.Rewards)
        {
            RequireKnown(reward.Gift, StageKinds.Gifts);
            if (reward.Amount < 1)
            {
                throw new InvalidDataException($"the amount of {reward.Gift} must be at least 1");
            }
        }
    }

    private void Place(string kind, IReadOnlyList<string> kinds, CellRecord position)
    {
        RequireKnown(kind, kinds);
        Occupy(kind, position);
    }

    private void Occupy(string thing, CellRecord position)
    {
        RequireInside(thing, position);
        ref var occupant = ref _occupants[(position.Y * _stage.Width) + position.X];
        if (occupant is not null)
        {
            throw new InvalidDataException($"{occupant} and {thing} share the cell {position}");
        }

        occupant = thing;
    }

    private void RequireInside(string thing, CellRecord position)
    {
        if (position.X < 0 || position.X >= _stage.Width || position.Y < 0 || position.Y >= _stage.Height)
        {
            throw new InvalidDataException($"{thing} at {position} lies outside the grid of {_stage.Width} x {_stage.Height}");
        }
    }
}
