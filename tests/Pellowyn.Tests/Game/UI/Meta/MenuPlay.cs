using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Save;

namespace Pellowyn.Tests.Game.UI.Meta;

/// <summary>Brings the real game to its menus.</summary>
internal static class MenuPlay
{
    /// <summary>The home screen of a player who has passed that many levels, with the record changed as the test needs.</summary>
    public static HeadlessGame Open(int passedLevels = 0, Action<PlayerModel>? prepare = null, HostOptions? options = null)
    {
        var game = new HeadlessGame(options).WithProgress(passedLevels);
        prepare?.Invoke(game.Player);
        game.InMenu().Wait(0.5);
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
    public static T Saved<T>(this HeadlessGame game, string member) => game.SavedFile[member]!.GetValue<T>();
}
