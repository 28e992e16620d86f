/*
 * Plays the largest starred stage without a window and reports timings as lines of JSON. Run
 * starts the game, takes the start-up time and pulls results one by one from MeasureAll, so the
 * measuring goes on while the lines are written. The steps share one running game and build on
 * each other: a board is opened, drawn on, solved and won, first at the small size and, after the
 * menu scenes, at the large one. The field _meter decides which screen is drawn.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest.Hosting;
using Pellowyn.UI.Victory;

namespace Pellowyn.Playtest.Benchmarks;

/// <summary>
/// The <c>bench</c> verb: one line of JSON for each scene, the board's again in a maximised window's size, which is off the
/// grid of the screen's pixels, then one on starting and loading.
/// </summary>
internal sealed class Benchmark
{
    private const int Width = HeadlessHost.PictureWidth;
    private const int Height = HeadlessHost.PictureHeight;
    /// <summary>
    /// At 1900 high, the shape of 540 x 960 would be 1068.75 wide, and the scale is about 1.98.
    /// </summary>
    private const int LargeWidth = 1069;
    private const int LargeHeight = 1900;

    private const int FramesPerCell = 6;
    private const int VictoryFrames = 360;
    private const int FramesBetweenLoads = 6;
    private const double SettlingSeconds = 5;

    private readonly HeadlessGame _game;
    /// <summary>
    /// Level and Number count from one, as OpenStage takes them; list indexes and LoadStageByIndex
    /// need one less.
    /// </summary>
    private readonly (int Level, int Number, Stage Stage) _largest;
    private FrameMeter _meter;

    private Benchmark(HeadlessGame game, FrameMeter meter)
    {
        (_game, _meter) = (game, meter);

        // Only a stage with a star is followed by the victory screen.
        _largest = game.Game.Assets.Levels.AllLevels
            .SelectMany((level, i) => level.Stages.Select((stage, j) => (Level: i + 1, Number: j + 1, Stage: stage)))
            .Where(entry => entry.Stage.Stars > 0)
            .MaxBy(entry => SizeOf(entry.Stage));
    }

    public static void Run(TextWriter output)
    {
        using var game = new HeadlessGame();
        game.WithProgress(game.Game.Assets.Levels.AllLevels.Count()).Player.RatedGame = true;
        game.Step();
        game.Draw();
        using var process = Process.GetCurrentProcess();
        // Taken before the bench screens are made, so that their cost stays out of the start-up
        // time.
        var untilFirstPicture = DateTime.Now - process.StartTime;

        using var small = new BenchScreen(Width, Height);
        using var large = new BenchScreen(LargeWidth, LargeHeight);
        foreach (var line in new Benchmark(game, new FrameMeter(game, small)).MeasureAll(new FrameMeter(game, large), untilFirstPicture))
        {
            output.WriteLine(line.ToJsonString());
        }

        if (game.Log.Errors is [var error, ..])
        {
            throw new PlaytestException($"The game logged an error while it was measured: {error}");
        }
    }

    /// <summary>
    /// Tuples compare from left to right, so the cells decide first: 48 cells with 2 animals beat
    /// 42 cells with 5. Animals and then crossings only break ties.
    /// </summary>
    private static (int Cells, int Animals, int Crossings) SizeOf(Stage stage) => (
        stage.Width * stage.Height,
        stage.Animals.Sum(species => species.AnimalPositions.Count),
        stage.Bridges.Count + stage.Portals.Count);

    /// <summary>The cells of a solution up to its first portal, and short of its end.</summary>
    private static IEnumerable<Int2> OpeningOf(LevelAnimal species) => species.Solution
        .TakeWhile((cell, i) => i == 0 || (cell - species.Solution[i - 1]).LengthSquared == 1)
        .SkipLast(2);

    private IEnumerable<JsonObject> MeasureAll(FrameMeter large, TimeSpan untilFirstPicture)
    {
        foreach (var line in MeasureBoard())
        {
            yield return line;
        }

        _game.Providers.Loading.Get().LoadMeta(openLevels: false);
        _game.InMenu();
        yield return _meter.MeasureSteady("menu");
        _game.TapWhenReady("BestiaryTab");
        yield return _meter.MeasureSteady("bestiary");

        _meter = large;
        foreach (var line in MeasureBoard())
        {
            yield return line;
        }

        yield return MeasureLoads(untilFirstPicture);
    }

    private IEnumerable<JsonObject> MeasureBoard()
    {
        // The run home and the victory can't be drawn out, so their warm-up is a whole earlier pass.
        OpenLargestStage();
        MeasureRunHome();
        MeasureVictory();

        OpenLargestStage();
        // The order counts: idle needs the untouched board, drawing leaves a partial path that
        // Solve clears, and the wait for the victory relies on the solve in MeasureRunHome.
        yield return _meter.MeasureSteady("board-idle");
        yield return MeasureDrawing();
        yield return MeasureRunHome();
        yield return MeasureVictory();
    }

    /// <summary>Opens it as a stage that was never passed, because a replay is celebrated with less.</summary>
    private void OpenLargestStage()
    {
        var level = _game.Game.Assets.Levels.AllLevels.ElementAt(_largest.Level - 1);
        var progress = _game.Player.GetProgress(LevelMode.Normal)[_largest.Level - 1];
        // Set anew before each pass, since the pass before has won the stage. For stage 5, four
        // stages count as cleared, with the stars of those four.
        progress.StagesCleared = _largest.Number - 1;
        progress.Stars = level.Stages.Take(_largest.Number - 1).Sum(stage => stage.Stars);
        _game.OpenStage(_largest.Level, _largest.Number);
        _game.Wait(SettlingSeconds);
    }

    /// <summary>The finger goes to and fro along the longest opening of a solution, ten cells a second.</summary>
    private JsonObject MeasureDrawing()
    {
        // OpeningOf stops at a jump between cells and drops two more, so 9 joined cells give 7.
        // The drag thus ends short of the solution, and the stage stays unfinished.
        var opening = _largest.Stage.Animals.Select(OpeningOf).MaxBy(cells => cells.Count())!;
        var route = opening.Select(_game.Board.PositionOf).ToList();
        var framesOneWay = (route.Count - 1) * FramesPerCell;
        var frames = 0;
        var longestPath = 0;

        _game.Press(route[0]);
        var line = _meter.MeasureSteady("board-drawing", () =>
        {
            longestPath = Math.Max(longestPath, _game.Board.Paths.Values.Max(path => path.Count));
            // Rises and falls evenly: with 8 cells framesOneWay is 42, so this is 0 at frame 0, 42
            // at frame 42, 41 at frame 43 and 0 again at frame 84. At 15 it gives cell 2 and part
            // 3, halfway to the next cell. The count runs on from the warm-up into the
            // measurement.
            var along = framesOneWay - Math.Abs((frames++ % (2 * framesOneWay)) - framesOneWay);
            var (cell, part) = Math.DivRem(along, FramesPerCell);
            var next = route[Math.Min(cell + 1, route.Count - 1)];
            var point = ScreenPoint.Lerp(route[cell], next, (float)part / FramesPerCell);
            _game.Runtime.Input.ReportMove(HeadlessHost.Finger, point.ToEngine());
        });
        _game.Release();
        // The longest path seen, warm-up included, must match the route; otherwise the timings
        // would be of a board on which the drawing went wrong.
        return longestPath == route.Count ? line : throw new PlaytestException("The path didn't follow the finger.");
    }

    private JsonObject MeasureRunHome()
    {
        var areHome = false;
        // Subscribed before the solve, so that an event raised while Solve steps the game isn't
        // missed. The frame limit ends the measurement if none comes.
        using var subscription = _game.Game.Assets.FieldEvents.AnimalsFinishedRunning.Subscribe(_ => areHome = true);
        _game.Board.Solve();
        return _meter.Measure("run-home", frame => !areHome && frame < FrameMeter.Frames);
    }

    /// <summary>From the first frame of the celebration on.</summary>
    private JsonObject MeasureVictory()
    {
        _game.WaitUntil(() => _game.Find<LevelStarBar>() is not null, what: "the victory screen");
        return _meter.Measure("victory", frame => frame < VictoryFrames);
    }

    private JsonObject MeasureLoads(TimeSpan untilFirstPicture)
    {
        List<double> times = [];
        // Both calls share the list of times and run from left to right, so the second adds 450
        // loads to the first 50. The median covers all 500, and the two heap figures show what the
        // later loads left behind.
        var (heapAfter50, heapAfter500) = (HeapAfterLoads(50), HeapAfterLoads(500));
        return new JsonObject
        {
            ["startMs"] = Math.Round(untilFirstPicture.TotalMilliseconds),
            ["stageLoadMs"] = FrameMeter.Median(times),
            ["heapAfter50"] = heapAfter50,
            ["heapAfter500"] = heapAfter500,
        };

        long HeapAfterLoads(int loads)
        {
            while (times.Count < loads)
            {
                times.Add(FrameMeter.Time(LoadLargestStage));
                _game.Step(FramesBetweenLoads);
            }

            return GC.GetTotalMemory(forceFullCollection: true);
        }
    }

    /// <summary>From the request to the first picture of the new stage.</summary>
    private void LoadLargestStage()
    {
        _game.Providers.Loading.Get().LoadStageByIndex(_largest.Level - 1, _largest.Number - 1, isContinuation: false);
        _game.WaitUntil(() => _game.Status == LevelStatus.Started);
        _game.Draw();
    }
}
