using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Pellowyn.Playtest.Commands.Words;

namespace Pellowyn.Playtest.Commands;

/// <summary>Carries out the driver's commands, one a line, and answers each with one line of JSON.</summary>
public sealed class CommandInterpreter
{
    private const int DefaultSwipeFrames = 10;

    private static readonly char[] Blanks = [' ', '\t'];
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly HeadlessGame _game;

    /// <summary>Lets the game take its first frame, before which it has no scene to look at and no console.</summary>
    public CommandInterpreter(HeadlessGame game)
    {
        _game = game;
        game.WaitUntil(() => game.Scene.Length > 0, what: "the first scene");
    }

    public string Execute(string line)
    {
        var answer = new JsonObject { ["ok"] = true };
        try
        {
            var parts = line.Trim().Split(Blanks, 2, StringSplitOptions.TrimEntries);
            var (verb, rest) = (parts[0], parts.ElementAtOrDefault(1) ?? "");
            if (!TryRun(verb, rest, answer))
            {
                answer = new JsonObject
                {
                    ["ok"] = false,
                    ["error"] = $"\"{$"{verb} {rest}".Trim()}\" is not a command, or its arguments are wrong.",
                    ["commands"] = Help(),
                };
            }
        }
        catch (Exception exception) when (PlaytestException.IsRefusal(exception))
        {
            answer = new JsonObject { ["ok"] = false, ["error"] = exception.Message };
        }

        return answer.ToJsonString(Readable);
    }

    private static JsonArray Help() => new([.. CommandList.Lines.Select(line => JsonValue.Create(line))]);

    /// <summary>Carries out the command, or answers false for one it doesn't know or whose arguments don't fit.</summary>
    private bool TryRun(string verb, string rest, JsonObject answer)
    {
        var words = rest.Split(Blanks, StringSplitOptions.RemoveEmptyEntries);
        var console = _game.StandIns.Console;
        Action? action = (verb, words) switch
        {
            ("wait", [var seconds]) => () => _game.Wait(Seconds(seconds)),
            ("tap", [var x, var y]) when IsNumber(x) && IsNumber(y) => () => _game.Tap(Point(x, y)),
            ("tap", [_, ..]) => () => _game.Tap(rest),
            ("swipe", [var x1, var y1, var x2, var y2]) => () => _game.Swipe(Point(x1, y1), Point(x2, y2), DefaultSwipeFrames),
            ("swipe", [var x1, var y1, var x2, var y2, var frames]) => () =>
                _game.Swipe(Point(x1, y1), Point(x2, y2), Math.Max(1, Integer(frames))),
            ("draw", [_, ..]) => () => _game.Board.Draw([.. words.Select(Cell)]),
            ("solve", []) => _game.Board.Solve,
            ("type", [_, ..]) => () => _game.Type(rest),
            ("back", []) => _game.Back,
            ("background", [var seconds]) => () => _game.Background(Seconds(seconds)),
            ("console", [var name, var value]) when IsNumber(value) =>
                () => OnConsole(console.TrySet(name, Integer(value)), name),
            ("console", [_, ..]) => () => OnConsole(console.TryRun(rest), rest),
            ("stage", [_, ..]) => () => _game.LoadStage(rest),
            ("shot", [_, ..]) => () => _game.Shot(rest),
            ("look", []) => () => ScreenReport.Write(_game, answer),
            ("help", []) => () => answer["commands"] = Help(),
            _ => null,
        };
        action?.Invoke();
        return action is not null;
    }

    private void OnConsole(bool isKnown, string name)
    {
        if (!isKnown)
        {
            throw new PlaytestException($"The console has nothing called \"{name}\".");
        }

        _game.Step();
    }
}
