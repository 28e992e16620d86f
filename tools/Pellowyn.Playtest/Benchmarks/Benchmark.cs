using System.Numerics;
using System.Text.Json.Nodes;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Playtest.Benchmarks;

/// <summary>The <c>bench</c> verb: one line of JSON for each scene, then one on starting and loading.</summary>
internal sealed class Benchmark
{
    private const int FramesPerCell = 6;
    private const int VictoryFrames = 360;

    private readonly HeadlessGame _game;
    private readonly FrameMeter _meter;
    private readonly (int Level, int Number, Stage Stage) _largest;

    private Benchmark(HeadlessGame game, FrameMeter meter)
    {
        (_game, _meter) = (game, meter);
        var levels = game.Game.Assets.Levels.Chapters.SelectMany(chapter => chapter.Levels).ToList();
        _largest = levels
            .SelectMany((level, i) => level.Stages.Select((stage, j) => (Level: i + 1, Number: j + 1, Stage: stage)))
            .Where(entry => entry.Stage is { Stars: > 0, UseTimer: false })
            .MaxBy(entry => (entry.Stage.Width * entry.Stage.Height, entry.Stage.Animals.Sum(species => species.AnimalPositions.Count)));
        game.WithProgress(levels.Count).Player.RatedGame = true;
    }

    public static void Run(TextWriter output)
    {
        HeadlessGame? started = null;
        var startTime = FrameMeter.Time(() =>
        {
            started = new HeadlessGame();
            started.Step();
            started.Draw();
        });

        using var game = started!;
        using var reference = new ReferenceFrame();
        foreach (var line in new Benchmark(game, new FrameMeter(game, reference)).MeasureAll(startTime))
        {
            output.WriteLine(line.ToJsonString());
        }

        if (game.Log.Errors is [var error, ..])
        {
            throw new PlaytestException($"The game logged an error while it was measured: {error}");
        }
    }

    private IEnumerable<JsonObject> MeasureAll(double startTime)
    {
        // The run home and the victory can't be drawn out, so their warm-up is a whole earlier pass.
        OpenLargestStage();
        MeasureRunHome();
        MeasureVictory();

        OpenLargestStage();
        yield return _meter.MeasureSteady("board-idle");
        yield return MeasureDrawing();
        yield return MeasureRunHome();
        yield return MeasureVictory();

        _game.Providers.Loading.Get().LoadMeta(openLevels: false);
        _game.InMenu();
        yield return _meter.MeasureSteady("menu");
        _game.TapWhenReady("BestiaryTab");
        yield return _meter.MeasureSteady("bestiary");
        yield return MeasureLoads(startTime);
    }

    private void OpenLargestStage()
    {
        _game.OpenStage(_largest.Level, _largest.Number);
        _game.Wait(5);
    }

    /// <summary>The finger goes to and fro along the longest stretch of a solution, stopping short of its end.</summary>
    private JsonObject MeasureDrawing()
    {
        var route = _largest.Stage.Animals
            .Select(species => species.Solution.SkipLast(2).TakeWhile((cell, i) => i == 0 || (cell - species.Solution[i - 1]).LengthSquared == 1))
            .MaxBy(cells => cells.Count())!
            .Select(_game.Board.PositionOf)
            .ToList();
        var framesOneWay = (route.Count - 1) * FramesPerCell;
        var frames = 0;

        _game.Press(route[0]);
        var line = _meter.MeasureSteady("board-drawing", _ =>
        {
            var along = framesOneWay - Math.Abs((frames++ % (2 * framesOneWay)) - framesOneWay);
            var (cell, part) = Math.DivRem(along, FramesPerCell);
            var next = route[Math.Min(cell + 1, route.Count - 1)];
            _game.Runtime.Input.ReportMove(HeadlessHost.Finger, Vector2.Lerp(route[cell], next, (float)part / FramesPerCell));
        });
        _game.Release();
        return line;
    }

    private JsonObject MeasureRunHome()
    {
        var areHome = false;
        using var subscription = _game.Game.Assets.FieldEvents.AnimalsFinishedRunning.Subscribe(_ => areHome = true);
        _game.Board.Solve();
        return _meter.Measure("run-home", frame => !areHome && frame < FrameMeter.Frames);
    }

    private JsonObject MeasureVictory()
    {
        _game.WaitUntil(() => _game.CanTap("VictoryView/Home"));
        return _meter.Measure("victory", frame => frame < VictoryFrames);
    }

    private JsonObject MeasureLoads(double startTime)
    {
        List<double> times = [];
        var (heapAfter50, heapAfter500) = (HeapAfterLoads(50), HeapAfterLoads(500));
        return new JsonObject
        {
            ["startMs"] = Math.Round(startTime),
            ["stageLoadMs"] = FrameMeter.Median(times),
            ["heapAfter50"] = heapAfter50,
            ["heapAfter500"] = heapAfter500,
        };

        long HeapAfterLoads(int loads)
        {
            while (times.Count < loads)
            {
                times.Add(FrameMeter.Time(LoadLargestStage));
                _game.Step(FramesPerCell);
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
