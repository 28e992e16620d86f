using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;

namespace Pellowyn.Tests.Game.Field;

/// <summary>Whatever a finger does on whatever board, the paths stay legal.</summary>
public sealed class RandomGestureTests : BoardRig
{
    private const int Side = 5;
    private static readonly Int2[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void PathsStayLegal(int seed)
    {
        var random = new Random(seed);
        var (passages, crossings) = (0, 0);
        Game.Game.Assets.PathEvents.AnimalPathChanged.Subscribe(change =>
        {
            var path = change.Path.CurrentPath;
            passages += path.Any(cell => Model.TryGetConnectedPortal(cell, out _)) ? 1 : 0;
            crossings += path.Count - path.Distinct().Count();
        });

        for (var boards = 0; boards < 12; boards++)
        {
            var board = RandomBoard(random);
            Load(board, goal: random.Next(2) * random.Next(4, 10));
            for (var gestures = 0; gestures < 120; gestures++)
            {
                Wander(random, () => Assert.True(FindFault() is null, $"{FindFault()} on {board}: {Paths()}"));
            }
        }

        Assert.True(passages > 0 && crossings > 0, "The gestures never got as far as portals and crossings.");
    }

    private static string RandomBoard(Random random)
    {
        var marks = $"RrrPp11|-|{random.GetString("#!=>^c*..", 4)}".PadRight(Side * Side, '.').ToCharArray();
        random.Shuffle(marks);
        return string.Join('/', marks.Chunk(Side).Select(row => new string(row)));
    }

    /// <summary>Mostly sets out from a root or a path and moves on from the path's end, since nothing else does much.</summary>
    private void Wander(Random random, Action check)
    {
        var species = random.GetItems([.. Game.CurrentLevel.Stage.Animals], 1)[0];
        var touch = Game.Providers.Interaction.Get();
        var start = random.GetItems([species.HomePosition, .. species.AnimalPositions, .. Path()], 1)[0];
        touch.Picker.Pick(start);
        for (var moves = random.Next(30); moves > 0; moves--)
        {
            var cell = random.Next(10) == 0
                ? new Int2(random.Next(Side), random.Next(Side))
                : Path().LastOrDefault(start) + Steps[random.Next(Steps.Length)];
            if (Model.HasCell(cell) && (cell != Path().SkipLast(1).LastOrDefault() || random.Next(4) == 0))
            {
                touch.Hover.ChangePosition(cell);
                Game.Step(random.Next(12) == 0 ? 7 : 0);
                check();
            }
        }

        touch.Picker.Release(start);
        touch.Hover.ChangePosition(null);
        check();

        IReadOnlyList<Int2> Path() => Model.GetCurrentAnimalPath(species.Animal);
    }

    /// <summary>Judges the paths by the stage's own lists, not by the rules under test.</summary>
    private string? FindFault()
    {
        var stage = Game.CurrentLevel.Stage;
        var shared = Model.GetAllPaths().SelectMany(entry => entry.Path).CountBy(cell => cell).Where(count => count.Value > 1);
        return shared.Any(count => BridgeAt(stage, count.Key) is null)
            ? "a cell without a bridge is used twice"
            : stage.Animals.Select(species => FindFault(stage, species, [.. Model.GetCurrentAnimalPath(species.Animal)])).Max();
    }

    private static string? FindFault(Stage stage, LevelAnimal species, List<Int2> path)
    {
        List<Int2> roots = [species.HomePosition, .. species.AnimalPositions];
        var closed = stage.Animals.SelectMany(other => other.AnimalPositions.Append(other.HomePosition)).Except(roots)
            .Concat(stage.Obstacles.Select(obstacle => obstacle.Position));
        var food = stage.CollectableItems.Where(item => path.Contains(item.Position)).Sum(item => item.StepsLimitIncrease);
        return path switch
        {
            [] => null,
            _ when !roots.Contains(path[0]) => "a path starts at no root",
            _ when path.Intersect(closed).Any() => "a path enters a closed cell",
            _ when path.Skip(1).SkipLast(1).Contains(species.HomePosition) => "a path runs through its home",
            _ when species.HasGoal && path.Distinct().Count() > species.Goal + food => "a path outgrows its goal",
            _ => Enumerable.Range(1, path.Count - 1).Select(i => FindFaultOfStep(stage, path, i)).Max(),
        };
    }

    private static string? FindFaultOfStep(Stage stage, List<Int2> path, int index)
    {
        var (from, to) = (path[index - 1], path[index]);
        Int2[] portals = [stage.Portals[0].Portal.Position, stage.Portals[0].Portal2.Position];
        var step = to - from;
        var fence = (Cell: step.X + step.Y > 0 ? from : to, Side: step.X == 0 ? FenceSide.Top : FenceSide.Right);
        return step switch
        {
            _ when portals.Contains(from) && portals.Contains(to) => null,
            _ when portals.Contains(from) && !portals.Contains(path[index - 2]) => "a path walks over a portal",
            { LengthSquared: not 1 } => "a path has a gap",
            _ when stage.Fences.Any(placed => (placed.Position, placed.FieldObj.Side) == fence) => "a path crosses a fence",
            _ when BridgeAt(stage, from) is not null && from - path[index - 2] != step => "a path turns on a bridge",
            _ when BridgeAt(stage, to) is { HasGround: false } bridge && bridge.IsVertical != (step.X == 0) =>
                "a path walks on water",
            _ => null,
        };
    }

    private static Bridge? BridgeAt(Stage stage, Int2 cell) => stage.Bridges.Find(bridge => bridge.Position == cell)?.FieldObj;
}
