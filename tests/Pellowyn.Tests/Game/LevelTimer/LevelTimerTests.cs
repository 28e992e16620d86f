using Pellowyn.GameRuntime;
using Pellowyn.LevelTimer.Abstract;
using Pellowyn.Playtest;

namespace Pellowyn.Tests.Game.LevelTimer;

public sealed class LevelTimerTests
{
    [Fact]
    public void APauseKeepsTheBegunSecond()
    {
        using var game = Play(seconds: 30, out var timer);
        var pause = game.Providers.Pause.Get();
        timer.StartTimer();
        foreach (var played in new[] { 1.3, 0.3 })
        {
            game.Wait(played);
            pause.Pause();
            game.Wait(5.45);
            pause.Resume();
        }

        game.Wait(0.35);
        Assert.Equal(29, timer.Time.Value);
        game.Wait(0.1);
        Assert.Equal(28, timer.Time.Value);
    }

    [Fact]
    public void ATimerStartedDuringAPauseRunsAfterTheFirstResume()
    {
        using var game = Play(seconds: 30, out var timer);
        game.Providers.Pause.Get().Pause();
        timer.StartTimer();
        game.Wait(3);
        game.Providers.Pause.Get().Resume();
        game.Wait(2.1);

        Assert.Equal(28, timer.Time.Value);
    }

    [Fact]
    public void TheStageFailsAtZeroAndAgainWhenItsRecoveredTimeIsUp()
    {
        using var game = Play(seconds: 2, out var timer);
        timer.StartTimer();
        game.Wait(5);
        Assert.Equal((LevelStatus.Failed, 0), (game.Status, timer.Time.Value));

        game.Providers.LevelState.Get().Recover();
        timer.Recover(6);
        game.Wait(2.1);
        Assert.Equal((LevelStatus.Recovered, 0.5f), (game.Status, timer.GetRemainingTimePercentage()));
        game.Wait(4);

        Assert.Equal(2, game.Events("timeOut").Count);
    }

    [Fact]
    public void AStageWithoutATimerNeverFails()
    {
        using var game = Play(seconds: 0, out var timer);
        timer.StartTimer();
        game.Wait(5);

        Assert.Equal(LevelStatus.Started, game.Status);
    }

    /// <summary>Opens an untimed stage, whose screen leaves the timer alone, and sets the timer by hand.</summary>
    private static HeadlessGame Play(int seconds, out ILevelTimerService timer)
    {
        var game = SavedGames.InMenu(passedLevels: 4);
        game.OpenStage(level: 4, stage: 1);
        game.Wait(5);
        timer = game.Providers.LevelTimer.Get();
        timer.AddTime(seconds);
        return game;
    }
}
