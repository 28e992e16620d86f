using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Pellowyn.Playtest.Benchmarks;

/// <summary>Times frames of the game, each beside a reference frame of its size, so that both see the machine in the same mood.</summary>
internal sealed class FrameMeter(HeadlessGame game, BenchScreen screen)
{
    public const int Frames = 600;

    /// <summary>The middle value, to a hundredth of a millisecond.</summary>
    public static double Median(IEnumerable<double> times) => Percentile(times, 0.5);

    public static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Measures a scene that goes on for as long as one likes.</summary>
    /// <param name="input">Reports the input of the next frame.</param>
    public JsonObject MeasureSteady(string scene, Action? input = null)
    {
        // As long a warm-up, because a picture is made when it is first shown, and animals take their time to blink.
        for (var frame = 0; frame < Frames; frame++)
        {
            input?.Invoke();
            game.Step();
            screen.DrawGame();
        }

        return Measure(scene, frame => frame < Frames, input);
    }

    public JsonObject Measure(string scene, Func<int, bool> goesOn, Action? input = null)
    {
        List<(double Step, double Draw, double Reference)> times = [];
        Action step = () => game.Step();
        Action draw = screen.DrawGame;
        Action reference = screen.DrawReference;
        var bytes = 0L;
        for (var frame = 0; goesOn(frame); frame++)
        {
            input?.Invoke();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var (stepTime, drawTime) = (Time(step), Time(draw));
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add((stepTime, drawTime, Time(reference)));
        }

        var (drawMs, referenceMs) = (Median(times.Select(time => time.Draw)), Median(times.Select(time => time.Reference)));
        return new JsonObject
        {
            ["scene"] = scene,
            ["size"] = screen.Size,
            ["stepMs"] = Median(times.Select(time => time.Step)),
            ["drawMs"] = drawMs,
            ["p99Ms"] = Percentile(times.Select(time => time.Step + time.Draw), 0.99),
            ["bytesPerFrame"] = (bytes + times.Count - 1) / times.Count, // Rounded up, so that 0 means nothing at all.
            ["referenceMs"] = referenceMs,
            ["ratio"] = Math.Round(drawMs / referenceMs, 2),
        };
    }

    private static double Percentile(IEnumerable<double> times, double share)
    {
        var sorted = times.Order().ToList();
        return Math.Round(sorted[(int)Math.Ceiling(share * sorted.Count) - 1], 2);
    }
}
