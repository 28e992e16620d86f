using Pellowyn.Content.Stages;

namespace Pellowyn.Tests.Authoring.Stages;

/// <summary>Tries every way to draw every path, cell by cell. It shares nothing with the solver, so that it can judge it.</summary>
internal sealed class ExhaustiveSearch(StageRecord stage)
{
    private static readonly (int X, int Y, string Exit, string Entry)[] Directions =
    [
        (0, 1, "FenceTop", "FenceBottom"),
        (1, 0, "FenceRight", "FenceLeft"),
        (0, -1, "FenceBottom", "FenceTop"),
        (-1, 0, "FenceLeft", "FenceRight"),
    ];

    private readonly List<CellRecord>[] _paths = [.. stage.Animals.Select(_ => new List<CellRecord>())];
    private readonly HashSet<(CellRecord Cell, bool OnDeck)> _held = [];
    private readonly HashSet<string> _found = [];

    public static string Describe(IEnumerable<IEnumerable<CellRecord>> paths) =>
        string.Join(" ", paths.Select(path => string.Concat(path)));

    public static HashSet<string> Solve(StageRecord stage)
    {
        var search = new ExhaustiveSearch(stage);
        search.Start(0);
        return search._found;
    }

    private void Start(int species)
    {
        if (species < _paths.Length)
        {
            Enter(species, stage.Animals[species].HomePosition, onDeck: false);
        }
        else if ((!stage.UseAllCellsGoal || AllGroundIsCovered())
            && (!stage.UseStepsCountGoal || _held.Count <= stage.StepsCountGoal))
        {
            _found.Add(Describe(_paths));
        }
    }

    private bool AllGroundIsCovered() => _held.Count(place => !place.OnDeck)
        == (stage.Width * stage.Height) - stage.Obstacles.Count - stage.Bridges.Count(bridge => bridge.FieldObj.StartsWith("Water"));

    private void Enter(int species, CellRecord cell, bool onDeck)
    {
        if (!_held.Add((cell, onDeck)))
        {
            return;
        }

        var (animal, path) = (stage.Animals[species], _paths[species]);
        path.Add(cell);
        if (animal.AnimalPositions.All(path.Contains))
        {
            if (MeetsGoal(animal, path))
            {
                Start(species + 1);
            }
        }
        else if (PartnerOf(cell) is { } partner && partner != path[^2])
        {
            Enter(species, partner, onDeck: false);
        }
        else
        {
            Leave(species, cell);
        }

        path.RemoveAt(path.Count - 1);
        _held.Remove((cell, onDeck));
    }

    private void Leave(int species, CellRecord cell)
    {
        foreach (var (x, y, exit, entry) in Directions)
        {
            var next = new CellRecord(cell.X + x, cell.Y + y);
            var bridge = BridgeAt(next);
            var onDeck = bridge is not null && bridge.EndsWith("Vertical") == (x == 0);
            var turnsOnBridge = BridgeAt(cell) is not null && _paths[species][^2] != new CellRecord(cell.X - x, cell.Y - y);
            var fenced = stage.Fences.Contains(new PlacedRecord(exit, cell)) || stage.Fences.Contains(new PlacedRecord(entry, next));
            var inWater = !onDeck && bridge is not null && bridge.StartsWith("Water");
            if (IsOpenTo(stage.Animals[species], next) && !turnsOnBridge && !fenced && !inWater)
            {
                Enter(species, next, onDeck);
            }
        }
    }

    private bool IsOpenTo(AnimalRecord animal, CellRecord cell) =>
        cell.X >= 0 && cell.Y >= 0 && cell.X < stage.Width && cell.Y < stage.Height
        && stage.Obstacles.All(obstacle => obstacle.Position != cell)
        && stage.Animals.All(other => other == animal || (other.HomePosition != cell && !other.AnimalPositions.Contains(cell)));

    private string? BridgeAt(CellRecord cell) => stage.Bridges.FirstOrDefault(bridge => bridge.Position == cell)?.FieldObj;

    private CellRecord? PartnerOf(CellRecord cell) =>
        stage.Portals.FirstOrDefault(pair => pair.Portal.Position == cell)?.Portal2.Position
        ?? stage.Portals.FirstOrDefault(pair => pair.Portal2.Position == cell)?.Portal.Position;

    private bool MeetsGoal(AnimalRecord animal, List<CellRecord> path) =>
        !stage.UseAnimalsGoals || animal.Goal <= 0 || (path.Count == Limit(animal, path) && CanBeDrawn(animal, path));

    private int Limit(AnimalRecord animal, IEnumerable<CellRecord> path) => animal.Goal + stage.CollectableItems
        .Where(food => (food.FieldObj == "AnyFood" || food.FieldObj == animal.Animal + "Food") && path.Contains(food.Position))
        .Sum(food => food.StepsLimitIncrease);

    // Takes the path apart again: the last stroke ran from a root to one of its two ends, under the limit all the way.
    private bool CanBeDrawn(AnimalRecord animal, List<CellRecord> path) =>
        path.Count == 1 || new[] { path, [.. Enumerable.Reverse(path)] }.Any(stroke =>
        {
            var kept = 1 + stroke.FindLastIndex(stroke.Count - 2, animal.AnimalPositions.Append(animal.HomePosition).Contains);
            return Enumerable.Range(kept, stroke.Count - kept).All(count => count < Limit(animal, stroke[..count]))
                && CanBeDrawn(animal, stroke[..kept]);
        });
}
