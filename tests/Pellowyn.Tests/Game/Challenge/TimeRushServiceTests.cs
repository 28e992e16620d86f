using Pellowyn.Ads;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Game.Challenge;

public sealed class TimeRushServiceTests
{
    [Theory]
    [InlineData(0, 4, 1)]
    [InlineData(7, 6, 7)]
    public void OneCountdownRunsThroughTheStagesAndAFinishedRunRaisesTheDifficulty(int difficulty, int stages, int nextDifficulty)
    {
        using var game = SavedGames.InMenu(passedLevels: 15, $"\"TimeRushDifficulty\":{difficulty},\"TimeRushAttempts\":5");
        var (timeRush, current) = (game.Providers.TimeRush.Get(), game.CurrentLevel);
        timeRush.StartTimeRush();
        Assert.Equal(stages, current.Level.Stages.DistinctBy(stage => stage.AssetName).Count());

        for (var stage = 0; stage < stages; stage++)
        {
            game.WaitUntil(() => game.Status == LevelStatus.Started);
            Assert.Equal(current.Level.TimeRushLimit - (stage * 10), current.Stage.Timer);
            var timer = game.Providers.LevelTimer.Get();
            timer.Init();
            timer.AddTime(-10);
            Assert.Equal(difficulty, game.Player.TimeRushDifficulty);
            game.Pass();
            game.Providers.Loading.Get().Continue();
        }

        Assert.Equal((nextDifficulty, 4), ((int)game.SavedFile["TimeRushDifficulty"]!, (int)game.SavedFile["TimeRushAttempts"]!));
        Assert.Equal(16, game.Player.GetProgress(LevelMode.Normal).Count);
    }

    [Fact]
    public void ARunThatWasLeftHasNoHoldOnOtherStages()
    {
        using var game = SavedGames.InMenu(passedLevels: 15);
        game.Providers.TimeRush.Get().StartTimeRush();
        game.Providers.Loading.Get().LoadMeta(openLevels: false);
        game.OpenStage(level: 4, stage: 5);

        game.Pass();

        Assert.Equal(0, game.Player.TimeRushDifficulty);
    }

    [Theory]
    [InlineData(0, "2026-05-03T15:00:00", 4, 3, 0)]
    [InlineData(0, "2026-05-01T15:00:00", 3, 0, 2)]
    [InlineData(1, "2026-05-04T04:00:00", 12, 1, 2)]
    [InlineData(5, "2026-05-03T15:00:00", 12, 5, 0)]
    public void TriesAndAdvertisementsAreRefilledAtTodaysHour(
        int attempts, string last, int hour, int expectedAttempts, int expectedAds)
    {
        using var game = SavedGames.InMenu(
            fields: $"\"TimeRushAttempts\":{attempts},\"TimeRushDate\":\"{last}\","
                + $"\"TimeRushAdWatched\":2,\"TimeRushAdDate\":\"{last}\"",
            options: new HostOptions { Now = new DateTime(2026, 5, 4, hour, 0, 0, DateTimeKind.Local) });
        var timeRush = game.Providers.TimeRush.Get();

        Assert.Equal((expectedAttempts, expectedAds), (timeRush.GetCurrentAttempts().Value, timeRush.GetCurrentAds()));
    }

    [Fact]
    public void AdvertisementsGiveTriesUpToTheDailyLimit()
    {
        using var game = SavedGames.InMenu(fields: "\"TimeRushDate\":\"2026-05-04T11:00:00\"");
        var timeRush = game.Providers.TimeRush.Get();

        var results = Enumerable.Range(0, 3).Select(_ => game.Await(timeRush.TryWatchAd())).ToList();

        Assert.Equal([AdResult.Success, AdResult.Success, AdResult.Fail], results);
        Assert.Equal(2, (int)game.SavedFile["TimeRushAttempts"]!);
    }
}
