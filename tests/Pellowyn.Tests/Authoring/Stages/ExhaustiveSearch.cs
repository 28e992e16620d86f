using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Field;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.StageFormat;

namespace Pellowyn.Tests.Authoring.Stages;

/// <summary>Tries every way to draw every path forwards; the game's own <see cref="BuildingPath"/> allows each step.</summary>
internal sealed class ExhaustiveSearch(HeadlessGame game, Stage stage, FieldViewModel board)
{
    /// <summary>Every solution, as <see cref="Describe"/> writes it.</summary>
    public static HashSet<string> Solve(HeadlessGame game, StageRecord record)
    {
        var level = new CurrentLevel { Stage = game.Game.Assets.Stages.Create(record) };
        using var board = new FieldViewModel(
            game.Providers.Camera.Get().Camera,
            level,
            game.Game.Assets.PathEvents,
            game.Providers.Interaction.Get(),
            unusedCellsDelay: 1,
            pathIntersectionThrottle: 0,
            game.Providers.Vibration.Get());
        return [.. new ExhaustiveSearch(game, level.Stage, board).Solutions().Select(paths => Describe(paths.Select(AsRecords)))];
    }

    public static string Describe(IEnumerable<IEnumerable<CellRecord>> paths) =>
        string.Join(" ", paths.Select(path => string.Concat(path)));

    private static IEnumerable<CellRecord> AsRecords(Int2[] path) => path.Select(cell => new CellRecord(cell.X, cell.Y));

    private IEnumerable<Int2[][]> Solutions()
    {
        IEnumerable<Int2[][]> boards = [[]];
        foreach (var complete in stage.Animals.Select(CompletePaths))
        {
            boards = from paths in boards
                     from path in complete
                     where !Erases(path, paths)
                     select (Int2[][])[.. paths, path];
        }

        return boards.Where(paths => Passes(paths) && !stage.Animals.Index().Any(species => HasIdleEnd(paths, species.Index)));
    }

    private bool Erases(Int2[] path, Int2[][] others) =>
        others.Any(other => path.Any(cell => other.Contains(cell) && !board.TryGetBridge(cell, out _)));

    private bool Passes(Int2[][] paths) =>
        (!stage.UseStepsCountGoal || paths.Sum(path => path.Length) <= stage.StepsCountGoal)
        && (!stage.UseAllCellsGoal || !board.GetVisibleCells().Except(paths.SelectMany(OnTheGround)).Any());

    private IEnumerable<Int2> OnTheGround(Int2[] path) => path.Where((_, index) => !board.IsOnDeck(path, index));

    // A step beyond the last animal that the stage would pass without doesn't make another solution.
    private bool HasIdleEnd(Int2[][] paths, int index) =>
        board.TryGetBridge(paths[index][^1], out _)
        && GoalOf(stage.Animals[index]) == 0
        && Passes([.. paths[..index], paths[index][..^1], .. paths[(index + 1)..]]);

    private int GoalOf(LevelAnimal species) => stage.UseAnimalsGoals ? species.Goal : 0;

    // Each from the home on, and of the right length.
    private List<Int2[]> CompletePaths(LevelAnimal species)
    {
        Int2[] roots = [.. species.AnimalPositions, species.HomePosition];
        var (goal, vibration) = (GoalOf(species), game.Providers.Vibration.Get());
        var path = new BuildingPath(roots, species.HomePosition, board, goal, species.Animal, vibration);
        var (seen, complete) = (new HashSet<string>(), new List<Int2[]>());
        var cells = board.GetVisibleCells().Concat(board.GetInvisibleCells()).ToList();

        // Without a limit to its length, whatever can be drawn at all can be drawn in one stroke from the home.
        foreach (var root in goal > 0 ? roots : [species.HomePosition])
        {
            Explore([() => path.PrepareToProcess(root)], lengthBefore: 0);
        }

        return [.. complete.DistinctBy(string.Concat)];

        void Explore(Action[] gestures, int lengthBefore)
        {
            path.ResetPath();
            Array.ForEach(gestures, gesture => gesture());
            Int2[] drawn = [.. path.CurrentPath];
            if (drawn.Length <= lengthBefore || !seen.Add(string.Concat(drawn)))
            {
                return;
            }

            if (path.PathIsCompleted() && (goal == 0 || drawn.Length == goal + path.GetBonusSteps()))
            {
                complete.Add(drawn[0] == species.HomePosition ? drawn : [.. drawn.AsEnumerable().Reverse()]);
            }

            foreach (var cell in cells.FindAll(path.CanProcessPosition))
            {
                Explore([.. gestures, () => path.ProcessPosition(cell)], drawn.Length);
            }

            // Touching its first root turns a path round, to go on from there.
            if (goal > 0 && roots.Contains(drawn[^1]))
            {
                Explore([.. gestures, () => path.PrepareToProcess(drawn[0])], drawn.Length - 1);
            }
        }
    }
}
