using Pellowyn.Audio;
using Pellowyn.Boosters;
using Pellowyn.Engine.Audio;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using static Pellowyn.Tests.Game.UI.Gameplay.LevelScenes;

namespace Pellowyn.Tests.Game.UI.Gameplay;

public sealed class DefeatViewTests
{
    [Fact]
    public void ALostStageIsRecoveredByTheLastBoosterAndThenByAnAdvertisement()
    {
        using var game = Play(TimedMeadow(3), boosters: 1);
        game.WaitForDefeat();
        Assert.Equal(["Home", "Levels", "Recover", "Restart"], Choices(game));

        game.Tap("Recover");
        Assert.Equal((30, 0), (game.SecondsLeft(), game.Player.Boosters[BoosterType.Recover]));
        game.WaitForPlay();
        game.WaitForDefeat();
        Assert.Equal(["Home", "Levels", "RecoverAd", "Restart"], Choices(game));

        game.Tap("RecoverAd");
        game.WaitForPlay();
        Assert.Equal(20, game.SecondsLeft());
        game.Board.Solve();
        Assert.Equal(LevelStatus.Passed, game.Status);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void ADoubleTapSpendsOneRecovery()
    {
        using var game = Play(TimedMeadow(3), boosters: 2);
        game.WaitForDefeat();
        var recover = game.Buttons.Single(button => button.Name == "DefeatView/Recover").Position;

        game.Tap(recover);
        game.Tap(recover);

        Assert.Equal((30, 1), (game.SecondsLeft(), game.Player.Boosters[BoosterType.Recover]));
    }

    [Fact]
    public void AnAdvertisementThatFailsLeavesThePopupAsItWas()
    {
        using var game = Play(TimedMeadow(3));
        game.WaitForDefeat();
        game.StandIns.Ads.FailsToDisplay = true;

        game.Tap("RecoverAd");
        game.Wait(10);
        Assert.Equal((LevelStatus.Failed, 0), (game.Status, game.SecondsLeft()));

        game.StandIns.Ads.FailsToDisplay = false;
        game.Tap("RecoverAd");
        game.WaitUntil(() => game.Status == LevelStatus.Recovered);
    }

    [Fact]
    public void ATimeRushOffersOnlyTheWayHome()
    {
        using var game = new HeadlessGame().WithProgress(15).InMenu();
        game.Providers.TimeRush.Get().StartTimeRush();
        game.WaitForDefeat();
        Assert.Equal(["Home"], Choices(game));

        game.Tap("Home");
        game.InMenu();

        // The menu doesn't wait for the popup's music to fade, yet the fade still ends.
        var audio = game.Runtime.Audio;
        var volumes = (audio.GetParameter(AudioController.BgmVolume), audio.GetParameter(AudioController.OverlayVolume));
        Assert.Equal((0, AudioMixer.Silence), volumes);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void RestartingShowsAnInterstitialAndGivesTheWholeTimeAgain()
    {
        using var game = new HeadlessGame().WithProgress(12);
        game.Player.Boosters[BoosterType.Hint] = 1;
        game.Game.Assets.Levels.GetLevelByIndex(12)!.Stages[1].PrepareStageForTimeRush(time: 4);
        game.OpenStage(level: 13, stage: 2);
        game.WaitForDefeat();

        game.Tap("Restart");
        game.WaitUntil(() => game.Texts.Contains("Advertisement") && game.Status == LevelStatus.Started && !game.CanTap("Pause"));
        game.WaitForPlay();

        Assert.Equal(4, game.SecondsLeft());
    }

    private static IEnumerable<string> Choices(HeadlessGame game) =>
        game.Buttons.Select(button => button.Name.Replace("DefeatView/", "")).Order();
}
