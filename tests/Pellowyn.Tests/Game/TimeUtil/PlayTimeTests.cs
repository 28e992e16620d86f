namespace Pellowyn.Tests.Game.TimeUtil;

public sealed class PlayTimeTests
{
    [Theory]
    [InlineData(600, 2)]
    [InlineData(601, 0)]
    public void MinutesAreSavedAndALongBreakBeginsANewSession(int breakSeconds, int sessionMinutes)
    {
        using var game = SavedGames.InMenu(fields: "\"TotalMinutes\":40");
        game.Wait(120);
        game.Background(breakSeconds);
        game.Step();

        Assert.Equal(sessionMinutes, game.Providers.Time.Get().SessionMinutes.Value);
        Assert.Equal(42, (int)game.SavedFile["TotalMinutes"]!);
        Assert.Single(game.Events("appPaused"));
        Assert.Single(game.Events("appResumed"));
    }

    [Fact]
    public void ASecondStartStopsTheEarlierCountAndAStrayStopIsHarmless()
    {
        using var game = SavedGames.InMenu();
        var time = game.Providers.Time.Get();
        Assert.Equal(0, time.StopTrackingSeconds());

        time.StartTrackingSeconds();
        game.Wait(2.5);
        time.StartTrackingSeconds();
        game.Wait(3.2);
        Assert.Equal(3, time.StopTrackingSeconds());
        game.Wait(2);

        Assert.Equal(3, time.StopTrackingSeconds());
    }
}
