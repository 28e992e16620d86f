using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Tutorial;
using Pellowyn.UI.Overlays;

namespace Pellowyn.Tests.WholeGame;

/// <summary>A patient player who finds the way from wherever the game stands, by taps alone, or fails the test.</summary>
internal sealed class WayOut(HeadlessGame game, Action<string> note)
{
    private const int MostTaps = 60;
    private const double Glance = 0.7;

    private static readonly string[] Tabs = ["ShopTab", "BestiaryTab", "HomeTab", "ChallengesTab", "SettingsTab"];

    /// <summary>The buttons that put away what lies on top.</summary>
    private static readonly string[] Dismissals =
        ["CloseAd", "CloseReview", "Accept", "Continue", "Collect", "Later", "Close", "Back", "Blocker"];

    private bool IsHome => game.Buttons is var buttons && Tabs.Append("Play").All(name => buttons.Any(button => button.Is(name)));

    private bool IsInPlay => game.Status is LevelStatus.Started or LevelStatus.Recovered;

    /// <summary>Goes to the home screen, which must offer all its ways on.</summary>
    public void GoHome()
    {
        TapUntil(() => IsHome, "the home screen", [.. Dismissals, "Home", "Pause", "HomeTab"]);
        CheckNothingIsLeftOver();
    }

    /// <summary>Goes from the home screen into the latest level.</summary>
    public void StartLatestLevel()
    {
        var number = Math.Min(game.Player.PassedLevels + 1, game.Game.Assets.Levels.Chapters.Sum(chapter => chapter.Levels.Count));
        TapUntil(() => IsInPlay, $"level {number}", ["CloseAd", "Collect", $"Level{number}", "Play", "Blocker"]);
    }

    /// <summary>Goes back to the board, if a stage is in play, and passes the stage, unless its time runs out first.</summary>
    public void FinishStage()
    {
        TapUntil(() => !IsInPlay || (game.CanTap("Pause") && game.Board.IsUnlocked), "a board that takes touches", WaysToBoard);
        if (IsInPlay)
        {
            CheckNothingIsLeftOver();
            note("solve");
            game.Board.Solve();
            Assert.False(IsInPlay, "Drawing the solution didn't pass the stage.");
        }

        IEnumerable<string> WaysToBoard() =>
            game.Find<BoosterTutorial>() is null ? [.. Dismissals, "Resume"] : [.. Dismissals, "Resume", "AddTime", "Hint"];
    }

    private void CheckNothingIsLeftOver()
    {
        game.WaitUntil(() => game.Find<OverlayView>() is null, seconds: 2, "the loader and the dimming to go");
        Assert.False(game.Providers.Pause.Get().IsGamePaused.Value, "The game was left paused.");
    }

    private void TapUntil(Func<bool> hasArrived, string goal, string[] ways) => TapUntil(hasArrived, goal, () => ways);

    private void TapUntil(Func<bool> hasArrived, string goal, Func<IEnumerable<string>> ways)
    {
        Dictionary<string, int> tries = [];
        for (var taps = 0; taps < MostTaps; taps++)
        {
            game.Wait(Glance);
            if (hasArrived())
            {
                return;
            }

            // A tutorial allows only what it points at, so in one any button may be the way on.
            var buttons = game.Buttons;
            var known = ways().SelectMany(name => buttons.Where(button => button.Is(name)));
            var choices = game.IsGuided ? known.Concat(buttons) : known;
            if (choices.MinBy(button => tries.GetValueOrDefault(button.Name)) is { } choice)
            {
                tries[choice.Name] = tries.GetValueOrDefault(choice.Name) + 1;
                note($"tap {choice.Name}");
                game.Tap(choice.Position);
            }
        }

        Assert.Fail($"There is no way to {goal}.");
    }
}
