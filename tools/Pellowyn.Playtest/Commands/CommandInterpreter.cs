using System.Globalization;
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellowyn.Engine;

namespace Pellowyn.Playtest.Commands;

/// <summary>Carries out the driver's commands, one a line, and answers each with one line of JSON.</summary>
public sealed class CommandInterpreter(HeadlessGame game)
{
    private const int DefaultSwipeFrames = 10;

    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string Execute(string line)
    {
        var answer = new JsonObject { ["ok"] = true };
        try
        {
            var parts = line.Trim().Split(' ', 2, StringSplitOptions.TrimEntries);
            Run(parts[0], parts.ElementAtOrDefault(1) ?? "", answer);
        }
        catch (Exception exception) when (exception is PlaytestException or ContentException or IOException or UnauthorizedAccessException)
        {
            answer = new JsonObject { ["ok"] = false, ["error"] = exception.Message };
        }

        return answer.ToJsonString(Readable);
    }

    private static bool IsNumber(string word) => double.TryParse(word, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value);

    private static float Number(string word) =>
        IsNumber(word) ? float.Parse(word, CultureInfo.InvariantCulture) : throw new PlaytestException($"{word} is not a number.");

    private static float Seconds(string word) =>
        Number(word) is var seconds and >= 0 and <= int.MaxValue ? seconds : throw new PlaytestException($"{word} is not a length of time.");

    private static int Integer(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out var value) ? value : throw new PlaytestException($"{word} is not a whole number.");

    private static Vector2 Point(string x, string y) => Screen.FlipY(new Vector2(Number(x), Number(y)));

    private static Int2 Cell(string word) =>
        word.Split(',') is [var x, var y] ? new Int2(Integer(x), Integer(y)) : throw new PlaytestException($"{word} is not a cell X,Y.");

    private void Run(string verb, string rest, JsonObject answer)
    {
        var words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Action action = (verb, words) switch
        {
            ("wait", [var seconds]) => () => game.Wait(Seconds(seconds)),
            ("tap", [var x, var y]) when IsNumber(x) && IsNumber(y) => () => game.Tap(Point(x, y)),
            ("tap", [_, ..]) => () => game.Tap(rest),
            ("swipe", [var x1, var y1, var x2, var y2, .. { Length: <= 1 } frames]) => () =>
                game.Swipe(Point(x1, y1), Point(x2, y2), frames is [var count] ? Math.Max(1, Integer(count)) : DefaultSwipeFrames),
            ("draw", [_, ..]) => () => game.Board.Draw([.. words.Select(Cell)]),
            ("solve", []) => game.Board.Solve,
            ("type", [_, ..]) => () => game.Type(rest),
            ("back", []) => game.Back,
            ("background", [var seconds]) => () => game.Background(Seconds(seconds)),
            ("console", [var name, var value]) when IsNumber(value) => () => OnConsole(game.StandIns.Console.TrySet(name, Integer(value)), name),
            ("console", [_, ..]) => () => OnConsole(game.StandIns.Console.TryRun(rest), rest),
            ("stage", [_, ..]) => () => game.LoadStage(rest),
            ("shot", [_, ..]) => () => game.Shot(rest),
            ("look", []) => () => ScreenReport.Write(game, answer),
            _ => throw new PlaytestException($"\"{$"{verb} {rest}".Trim()}\" is not a command, or its arguments are wrong."),
        };
        action();
    }

    private void OnConsole(bool isKnown, string name)
    {
        if (!isKnown)
        {
            throw new PlaytestException($"The console has nothing called \"{name}\".");
        }

        game.Step();
    }
}
