using Pellowyn.Playtest;
using Pellowyn.Playtest.Inspection;
using Pellowyn.Tests.Game.Tutorial;
using Pellowyn.Tests.Game.UI.Gameplay;
using Pellowyn.UI.Overlays;

namespace Pellowyn.Tests.WholeGame;

/// <summary>A patient player who finds the way from wherever the game stands, by taps alone, or fails the test.</summary>
/// <param name="note">Hears of each move.</param>
internal sealed class WayOut(HeadlessGame game, Action<string>? note = null)
{
    private const int MostGlances = 80;
    private const double SecondsBetweenGlances = 0.7;

    private static readonly string[] HomeButtons = ["Play", "ShopTab", "BestiaryTab", "HomeTab", "ChallengesTab", "SettingsTab"];

    /// <summary>The buttons that put away what lies on top.</summary>
    private static readonly string[] Dismissals =
        ["CloseAd", "CloseReview", "Accept", "Continue", "OpenChestView/Collect", "Later", "Close"];

    private bool IsHome => game.Buttons is var buttons && HomeButtons.All(name => buttons.Any(button => button.Is(name)));

    /// <summary>Goes to the home screen, which must offer all its ways on.</summary>
    public void GoHome()
    {
        TapUntil(() => IsHome, "the home screen", "Back", "Home", "Pause", "HomeTab");
        CheckNothingIsLeftOver();
    }

    /// <summary>Goes from the menu into a level of the latest chapter.</summary>
    public void StartLevel(int number) => TapUntil(() => game.IsInPlay, $"level {number}", $"Level{number}", "Play");

    /// <summary>Goes back to the board, if a stage is in play, and passes the stage, unless its time runs out first.</summary>
    public void FinishStage()
    {
        TapUntil(() => !game.IsInPlay || (game.CanTap("Pause") && game.Board.IsUnlocked), "a board to draw on", "Back", "Resume");
        if (game.IsInPlay)
        {
            CheckNothingIsLeftOver();
            note?.Invoke("solve");
            game.Board.Solve();
            Assert.False(game.IsInPlay, "Drawing the solution didn't pass the stage.");
        }
    }

    /// <summary>Follows a tutorial's hand, puts popups away and takes the given ways, until the goal is reached.</summary>
    public void TapUntil(Func<bool> hasArrived, string goal, params string[] ways)
    {
        Dictionary<string, int> tries = [];
        for (var glances = 0; glances < MostGlances; glances++)
        {
            game.Wait(SecondsBetweenGlances);
            if (hasArrived())
            {
                return;
            }

            var buttons = game.Buttons;
            var choice = buttons.FirstOrDefault(IsPointedAt)
                ?? Dismissals.Concat(ways)
                    .SelectMany(name => buttons.Where(button => button.Is(name)))
                    .MinBy(button => tries.GetValueOrDefault(button.Name));
            if (choice is not null)
            {
                tries[choice.Name] = tries.GetValueOrDefault(choice.Name) + 1;
                note?.Invoke($"tap {choice.Name}");
                game.Tap(choice.Position);
            }
        }

        Assert.Fail($"There is no way to {goal}.");
    }

    // A hand that traces a path goes on, unseen, beneath the pause popup.
    private bool IsPointedAt(ReachableButton button) =>
        !game.IsPaused() && game.Fingertip() is { } tip && button.Control.Transform.WorldRect.Contains(tip.ToEngine());

    private void CheckNothingIsLeftOver()
    {
        game.WaitUntil(() => game.Find<OverlayView>() is null, seconds: 2, "the loader and the dimming to go");
        Assert.False(game.IsPaused(), "The game was left paused.");
    }
}
