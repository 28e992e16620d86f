using System.Text.Json.Nodes;
using Pellowyn.Engine;
using Pellowyn.Playtest.Inspection;

namespace Pellowyn.Playtest.Commands;

/// <summary>The answer to <c>look</c>.</summary>
internal static class ScreenReport
{
    public static void Write(HeadlessGame game, JsonObject answer)
    {
        answer["scene"] = game.Scene;
        answer["status"] = game.Status.ToString();
        answer["mode"] = game.CurrentLevel.Mode.ToString();
        answer["level"] = game.CurrentLevel.Index.Level + 1;
        answer["stage"] = game.CurrentLevel.Index.Stage + 1;
        answer["buttons"] = new JsonArray([.. game.Buttons.Select(Describe)]);
        answer["texts"] = new JsonArray([.. game.Texts.Select(text => JsonValue.Create(text))]);
        answer["paths"] = new JsonObject(game.Board.Paths.Select(entry => KeyValuePair.Create(entry.Key, Describe(entry.Value))));
        answer["errors"] = game.Log.Errors.Count;
        answer["quit"] = game.Device.HasQuit;
    }

    private static JsonNode Describe(ReachableButton button)
    {
        var point = button.Position;
        return new JsonObject { ["name"] = button.Name, ["x"] = (int)point.X, ["y"] = (int)point.Y };
    }

    private static JsonNode? Describe(IReadOnlyList<Int2> path) =>
        new JsonArray([.. path.Select(cell => new JsonArray(cell.X, cell.Y))]);
}
