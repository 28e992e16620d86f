using Pellowyn.Audio;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.UI.Gameplay;
using static Pellowyn.Tests.Game.UI.Gameplay.LevelScenes;

namespace Pellowyn.Tests.Game.UI.Gameplay;

public sealed class PauseViewTests
{
    [Theory]
    [InlineData("Pause", "Resume")]
    [InlineData("back", "back")]
    [InlineData("background", "Close")]
    public void ThePopupHoldsTheTimerAndTheBoardUntilItCloses(string open, string close)
    {
        using var game = Play(TimedMeadow(60));
        game.WaitForPlay();

        Do(game, open);
        game.Wait(5);
        Do(game, "background");
        Assert.Equal((60, false), (game.SecondsLeft(), game.Board.IsUnlocked));

        Do(game, close);
        game.Wait(2);
        Assert.Equal((58, true, true), (game.SecondsLeft(), game.Board.IsUnlocked, game.CanTap("Pause")));
    }

    [Fact]
    public void BackClosesTheSettingsFirstAndThenThePopup()
    {
        using var game = Play(Meadow());
        game.Tap("Pause");
        for (var visit = 0; visit < 2; visit++)
        {
            game.TapWhenReady("Settings");
            game.Wait(1.5);
            Assert.False(game.CanTap("Resume"));

            game.Back();
            game.Wait(1.5);
            Assert.True(game.IsPaused() && game.CanTap("Resume"));
        }

        game.Back();
        game.WaitForPlay();
    }

    [Theory]
    [InlineData("plates", "Restart")]
    [InlineData("plates", "Home")]
    [InlineData("pug", "Restart")]
    [InlineData("pug", "Levels")]
    [InlineData("hint", "Restart")]
    [InlineData("hint", "Home")]
    [InlineData("added time", "Restart")]
    [InlineData("run home", "Levels")]
    public void LeavingAtAnyMomentLeavesNothingBehind(string moment, string button)
    {
        using var game = Play(TimedMeadow(60), boosters: 1);
        Reach(game, moment);
        game.Tap("Pause");
        game.Wait(0.5);
        Assert.Equal(game.Status != LevelStatus.Passed, game.CanTap("Restart"));

        game.Tap(button);
        game.Wait(6);
        Assert.Equal(button == "Restart" ? LoadingService.GameplaySceneName : LoadingService.MetaSceneName, game.Scene);
        Assert.False(game.IsPaused());
        if (button != "Restart")
        {
            game.OpenStage(level: 1, stage: 1);
        }

        game.Board.Solve();
        Assert.Equal(LevelStatus.Passed, game.Status);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void AStageThatMovesOnUnderThePopupDoesNotLeaveTheNextOnePaused()
    {
        using var game = Play(Meadow());
        game.Board.Solve();
        game.WaitUntil(() => !game.CanTap("Pause"));
        game.Back();
        Assert.True(game.IsPaused());

        game.WaitUntil(() => game.CurrentLevel.Index.Stage == 1 && game.Status == LevelStatus.Started);

        Assert.True(game.Board.IsUnlocked && !game.IsPaused());
        Assert.Equal(0, game.Runtime.Audio.GetParameter(AudioController.BgmVolume));
    }

    [Theory]
    [InlineData("defeat", "DefeatView/Restart")]
    [InlineData("victory to come", "VictoryView/Home")]
    public void ClosingThePopupOverAnotherScreenGoesBackToThatScreen(string screen, string itsButton)
    {
        using var game = Play(Meadow("\"Stars\":1,\"UseTimer\":true,\"Timer\":9,"));
        Reach(game, screen);

        game.Back();
        game.Wait(5);
        game.Tap("PauseView/Resume");
        game.Wait(2);

        Assert.True(game.CanTap(itsButton) && game.Providers.Overlay.Get().IsOverlayEnabled.Value);
        Assert.Equal(Pellowyn.UI.ViewState.Hidden, game.Find<GameplayView>()!.State.Value);
    }

    [Fact]
    public void ATripToTheBackgroundDuringARecoveryAdvertisementLeadsBackToPlay()
    {
        using var game = Play(TimedMeadow(5));
        game.TapWhenReady("RecoverAd");

        game.Background(30);
        game.WaitUntil(() => game.Status == LevelStatus.Recovered);
        game.Wait(1);

        Assert.Equal((true, true), (game.Board.IsUnlocked, game.CanTap("Pause")));
    }

    [Fact]
    public void ARestartedTimeRushGoesOnWithTheTimeLeft()
    {
        using var game = new HeadlessGame().WithProgress(15).InMenu();
        game.Providers.TimeRush.Get().StartTimeRush();
        game.Wait(10);
        game.Tap("Pause");
        var left = game.SecondsLeft();
        Assert.InRange(game.CurrentLevel.Level.TimeRushLimit - left, 8, 10);

        game.TapWhenReady("Restart");
        game.Wait(1);

        Assert.Equal((left, true), (game.SecondsLeft(), game.Board.IsUnlocked));
    }

    [Theory]
    [InlineData(0.9)]
    [InlineData(2)]
    public void NoRestartGivesATimeRushThatCannotRunOut(double intoTheLastSecond)
    {
        using var game = new HeadlessGame().WithProgress(15).InMenu();
        game.Providers.TimeRush.Get().StartTimeRush();
        game.WaitUntil(() => game.Status == LevelStatus.Started);
        game.WaitUntil(() => game.SecondsLeft() == 1, seconds: 600);
        game.Wait(intoTheLastSecond);
        game.Back();
        game.Wait(1);
        if (game.CanTap("Restart"))
        {
            game.Tap("Restart");
        }

        game.Wait(5);

        Assert.Equal((LevelStatus.Failed, 0), (game.Status, game.SecondsLeft()));
    }

    private static void Do(HeadlessGame game, string action)
    {
        switch (action)
        {
            case "back":
                game.Back();
                break;
            case "background":
                game.Background(30);
                break;
            default:
                game.Tap(action);
                break;
        }
    }

    private static void Reach(HeadlessGame game, string moment)
    {
        switch (moment)
        {
            case "pug" or "hint":
                game.TapWhenReady("Hint");
                game.WaitUntil(() => moment == "pug" || game.Board.Paths.Values.Any(path => path.Count > 1));
                break;
            case "added time":
                game.TapWhenReady("AddTime");
                break;
            case "run home" or "victory to come":
                game.Board.Solve();
                game.WaitUntil(() => moment == "run home" || !game.CanTap("Pause"));
                break;
            case "defeat":
                game.WaitForDefeat();
                break;
        }
    }
}
