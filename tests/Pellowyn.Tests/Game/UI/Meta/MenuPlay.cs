using System.Text.Json.Nodes;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Save;

namespace Pellowyn.Tests.Game.UI.Meta;

/// <summary>Brings the real game to its menus.</summary>
internal static class MenuPlay
{
    /// <summary>The home screen of a player who has earned one star, on its third stage, in each of that many levels.</summary>
    public static HeadlessGame Open(int passedLevels = 0, Action<PlayerModel>? prepare = null, HostOptions? options = null)
    {
        var game = new HeadlessGame(options);
        game.Player.AcceptedPolicy = true;
        game.Player.GetOrAddProgress(passedLevels, LevelMode.Normal);
        foreach (var level in game.Player.GetProgress(LevelMode.Normal).Take(passedLevels))
        {
            (level.Stars, level.StagesCleared) = (1, 3);
        }

        prepare?.Invoke(game.Player);
        game.WaitUntil(() => game.CanTap("Play"));
        game.Wait(0.5);
        return game;
    }

    /// <summary>Taps each button in turn, and lets whatever it sets off come to rest.</summary>
    public static void Press(this HeadlessGame game, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            game.TapWhenReady(button, seconds: 10);
            game.Wait(1);
        }
    }

    /// <summary>A member of the record as it stands in the save file.</summary>
    public static T Saved<T>(this HeadlessGame game, string member) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(game.Device.DataFolder, "save.bin")))![member]!.GetValue<T>();
}
