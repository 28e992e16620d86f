using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;

namespace Pellowyn.Tests.Game.GameRuntime;

public sealed class LevelFlowTests
{
    [Fact]
    public void AFirstPassGivesItsStarChestAnimalAndNextLevelInOneSave()
    {
        using var game = SavedGames.InMenu(passedLevels: 3, fields: "\"ChestProgress\":2");
        game.OpenStage(level: 4, stage: 3);
        game.Wait(2.5);
        var before = File.ReadAllText(game.SavePath);

        game.Pass();

        var saved = game.SavedFile;
        Assert.Equal([1, 1, 1, 0],
            new[] { "Stars", "SilverKeys", "OpenedChests", "ChestProgress" }.Select(key => (int)saved[key]!));
        Assert.True((bool)saved["UnlockedAnimals"]!["Sheep"]!["IsNewAnimal"]!);
        Assert.Equal(5, saved["Progress"]!.AsArray().Count);
        Assert.Equal(before, File.ReadAllText(game.SavePath + ".bak"));
        var report = Assert.Single(game.Events("levelComplete"));
        Assert.Equal(["1", "4", "3", "Normal", "2"],
            new[] { "chapter", "level", "stage", "mode", "executionTime" }.Select(key => report[key]));
    }

    [Theory]
    [InlineData(0, 1, 18)]
    [InlineData(999, 999, 21)]
    public void APassOpensAtMostOneChestAndKeepsTheSurplus(int opened, int expectedOpened, int expectedProgress)
    {
        using var game = SavedGames.InMenu(passedLevels: 5, fields: $"\"ChestProgress\":20,\"OpenedChests\":{opened}");
        game.OpenStage(level: 6, stage: 3);

        game.Pass();

        Assert.Equal((expectedOpened, expectedProgress), (game.Player.OpenedChests, game.Player.ChestProgress));
    }

    [Fact]
    public void AReplayChangesNothing()
    {
        using var game = SavedGames.InMenu(passedLevels: 4);
        game.OpenStage(level: 4, stage: 3);
        var before = File.ReadAllText(game.SavePath);

        game.Pass();
        game.Providers.Save.Get().Save();

        Assert.Equal(before, File.ReadAllText(game.SavePath));
        Assert.Empty(game.Events("starCollected"));
    }

    [Theory]
    [InlineData(true, LevelStatus.Passed)]
    [InlineData(false, LevelStatus.Failed)]
    public void AStageEndsOnce(bool isSuccess, LevelStatus expected)
    {
        using var game = SavedGames.InMenu(passedLevels: 5);
        var state = game.Providers.LevelState.Get();
        state.FinishLevel(isSuccess);
        state.Recover();
        Assert.Equal(LevelStatus.None, game.Status);
        game.OpenStage(level: 6, stage: 3);

        state.FinishLevel(isSuccess);
        state.FinishLevel(true);
        state.FinishLevel(false);

        Assert.Equal(expected, game.Status);
        Assert.Single(game.Events("levelComplete").Concat(game.Events("timeOut")));
        Assert.Equal(isSuccess ? 1 : 0, game.Player.Stars.Value);
    }

    [Fact]
    public void AStageReportsItsStartsItsRestartAndTheSecondsUpToItsFailure()
    {
        using var game = SavedGames.InMenu(passedLevels: 13);
        var state = game.Providers.LevelState.Get();
        game.OpenStage(level: 14, stage: 2);
        game.Providers.Loading.Get().Restart();
        game.Wait(3.5);
        state.FinishLevel(isSuccess: false);
        state.Recover();
        game.Wait(5);
        game.Pass();

        const string Stage = "chapter:2 level:14 stage:2";
        Assert.Equal(Enumerable.Repeat($"{Stage} mode:Normal Hint:0 AddTime:0 Recover:0", 2), Reports("levelStart"));
        Assert.Equal([Stage], Reports("restartLevel"));
        Assert.Equal([$"{Stage} mode:Normal"], Reports("timeOut"));
        Assert.Equal([$"{Stage} mode:Normal executionTime:3"], Reports("levelComplete"));

        IEnumerable<string> Reports(string name) =>
            game.Events(name).Select(report => string.Join(' ', report.Select(entry => $"{entry.Key}:{entry.Value}")));
    }

    [Theory]
    [InlineData(0.9, 1)]
    [InlineData(1.1, 2)]
    public void AStageWithoutStarsMovesOnASecondAfterTheRunUnlessItIsLeft(double restartAfter, int expectedStage)
    {
        using var game = SavedGames.InMenu(passedLevels: 5);
        game.OpenStage(level: 6, stage: 1);

        // With no path drawn, the run ends at once.
        game.Pass();
        game.Wait(restartAfter);
        game.Providers.Loading.Get().Restart();
        game.Wait(5);

        Assert.Equal((expectedStage, LevelStatus.Started), (game.CurrentLevel.Index.Stage + 1, game.Status));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void EnteringALevelWithoutAnEntryCreatesIt()
    {
        using var game = SavedGames.InMenu(passedLevels: 0);
        game.Providers.Loading.Get().LoadStageByIndex(5, 99, isContinuation: false);
        game.WaitUntil(() => game.Status == LevelStatus.Started);

        game.Pass();

        Assert.Equal([0, 0, 0, 0, 0, 1], game.Player.GetProgress(LevelMode.Normal).Select(level => level.StagesCleared));
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(6, 2, "Level6Stage3")]
    [InlineData(6, 5, "Level7Stage1")]
    [InlineData(13, 5, "Level14Stage3")]
    [InlineData(12, 5, null)]
    public void ContinuingLeadsToTheNextUnpassedStageOrAfterAChapterToTheMenu(int level, int stage, string? expected)
    {
        using var game = SavedGames.InMenu(passedLevels: 13);
        game.Player.GetProgress(LevelMode.Normal)[13].StagesCleared = 2;
        game.OpenStage(level, stage);

        game.Providers.Loading.Get().Continue();
        game.Wait(2);

        var current = game.CurrentLevel;
        Assert.Equal(expected, current.HasStage ? current.Stage.AssetName : null);
        Assert.Equal(expected is null ? ("Meta", LevelStatus.None) : ("NewBGScene", LevelStatus.Started),
            (game.Scene, game.Status));
    }

    [Fact]
    public void ALoadWaitsForItsBlockingTasksAndOnlyTheLatestLoadArrives()
    {
        using var game = SavedGames.InMenu(passedLevels: 8);
        var loading = game.Providers.Loading.Get();
        var arrivals = 0;
        loading.SceneLoaded.Subscribe(() => arrivals++);
        loading.AddBlockingTask(Wait.Seconds(1));
        loading.AddBlockingTask(ValueTask.FromCanceled(new CancellationToken(canceled: true)));
        loading.LoadStageByIndex(3, 0, isContinuation: false);
        loading.LoadStageByIndex(5, 1, isContinuation: false);

        game.Wait(0.9);
        Assert.Equal("Meta", game.Scene);
        game.Wait(0.2);

        Assert.Equal(1, arrivals);
        Assert.Equal("6", Assert.Single(game.Events("levelStart"))["level"]);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void StagesCountTowardsTheNextRatingOnlyAfterTheOneThatFirstAsks()
    {
        using var game = SavedGames.InMenu(passedLevels: 8, fields: "\"StagesSinceRateRequest\":3");
        game.OpenStage(level: 4, stage: 1);
        game.Pass();
        Assert.Equal(4, (int)game.SavedFile["StagesSinceRateRequest"]!);

        game.Player.GetProgress(LevelMode.Normal)[7].StagesCleared = 2;
        game.OpenStage(level: 4, stage: 1);
        game.Pass();
        Assert.Equal(4, game.Player.StagesSinceRateRequest);
    }

    [Theory]
    [InlineData(-5, 0, 0, false, false)]
    [InlineData(2, 0, 2, true, true)]
    [InlineData(3, 2, 0, false, true)]
    [InlineData(4, 2, 1, true, true)]
    [InlineData(5, -1, -1, false, false)]
    public void LevelsAreCountedAcrossChaptersPassingOverEmptyOnes(int index, int chapter, int local, bool isLast, bool exists)
    {
        var levels = new LevelsConfig { Chapters = [Chapter(3), Chapter(0), Chapter(2)] };

        Assert.Equal(
            (chapter, local, isLast, exists),
            (levels.GetChapterIndex(index), levels.GetLocalLevelIndex(index),
                levels.IsLastLevelInChapter(index), levels.HasLevel(index)));
        Assert.Same(chapter < 0 ? null : levels.Chapters[chapter].Levels[local], levels.GetLevelByIndex(index));

        static Chapter Chapter(int count) =>
            new() { Name = new("chapter.1"), Levels = [.. Enumerable.Range(0, count).Select(_ => new Level { Stages = [] })] };
    }
}
