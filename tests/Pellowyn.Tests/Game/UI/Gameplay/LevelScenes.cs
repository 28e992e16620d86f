using Pellowyn.Boosters;
using Pellowyn.Engine;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;

namespace Pellowyn.Tests.Game.UI.Gameplay;

/// <summary>A small stage to try the level's screens on, and short ways to play it.</summary>
internal static class LevelScenes
{
    /// <summary>The way of the rabbits of <see cref="Meadow"/>: from their home in 0,0 past one in 1,1 to one in 2,2.</summary>
    public const string RabbitWay = "0,0 0,1 0,2 1,2 1,1 1,0 2,0 2,1 2,2";

    /// <summary>A board of 4 x 3 that the rabbits fill but for the pig's column on the right.</summary>
    public static string Meadow(string settings = "", int rabbitGoal = 0) =>
        $$"""
        {"Name":"Meadow","Width":4,"Height":3,{{settings}}"Animals":[
          {"Animal":"Rabbit","Goal":{{rabbitGoal}},"HomePosition":[0,0],"AnimalPositions":[[1,1],[2,2]],
           "Solution":[[0,0],[0,1],[0,2],[1,2],[1,1],[1,0],[2,0],[2,1],[2,2]]},
          {"Animal":"Pig","HomePosition":[3,0],"AnimalPositions":[[3,2]],"Solution":[[3,0],[3,1],[3,2]]}]}
        """;

    public static string TimedMeadow(int seconds) => Meadow($"\"UseTimer\":true,\"Timer\":{seconds},");

    /// <summary>Starts a game on the stage, with so many of each booster.</summary>
    public static HeadlessGame Play(string stage, int boosters = 0)
    {
        var game = new HeadlessGame().WithProgress(0);
        foreach (var type in Enum.GetValues<BoosterType>())
        {
            game.Player.Boosters[type] = boosters;
        }

        game.LoadStage(stage);
        return game;
    }

    public static Int2[] Cells(string cells) =>
    [
        .. cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(cell => new Int2(cell[0] - '0', cell[2] - '0')),
    ];

    public static void Draw(this HeadlessGame game, string cells) => game.Board.Draw(Cells(cells));

    public static int SecondsLeft(this HeadlessGame game) => game.Providers.LevelTimer.Get().Time.Value;

    public static bool IsPaused(this HeadlessGame game) => game.Providers.Pause.Get().IsGamePaused.Value;

    public static void WaitForPlay(this HeadlessGame game) =>
        game.WaitUntil(() => game.Board.IsUnlocked && game.CanTap("Pause") && game.CanTap("Hint"));

    public static void WaitForDefeat(this HeadlessGame game)
    {
        game.WaitUntil(() => game.Status == LevelStatus.Failed, seconds: 600);
        game.Wait(1);
    }

    public static void TakeHint(this HeadlessGame game)
    {
        game.TapWhenReady("Hint");
        game.WaitUntil(() => !game.Providers.Boosters.Get().IsUsingBooster.Value);
    }
}
