using Pellowyn.GameRuntime;
using Pellowyn.Playtest;

namespace Pellowyn.Tests.Game.Cheats;

public sealed class CheatTests
{
    [Theory]
    [InlineData("Load Level", 1, 4, "3/1 3/1 3/1 0/0", 2)]
    [InlineData("LoadLevel+", 1, 4, "3/1 3/1 5/3 0/0", 4)]
    [InlineData("Load Level", 3, 2, "3/1 3/1 5/3 0/0", 0)]
    [InlineData("LoadLevel+", 3, 2, "3/1 3/1 5/3 0/0", 0)]
    public void AJumpFillsInTheLevelsBeforeItAndNoOthers(string action, int passed, int level, string progress, int stars)
    {
        using var game = SavedGames.InMenu(passed);

        Jump(game, action, level);

        Assert.Equal(progress, Progress(game));
        Assert.Equal(stars, game.Player.Stars.Value);
        Assert.Equal(new LevelIndex(level - 1, 0), game.CurrentLevel.Index);
    }

    [Fact]
    public void AJumpWorksWithoutAnyProgressAndUnlocksTheAnimalsOnTheWay()
    {
        using var game = SavedGames.InMenu();
        game.Player.GetProgress(LevelMode.Normal).Clear();

        Jump(game, "Load Level", 5);

        Assert.Equal("3/1 3/1 3/1 3/1 0/0", Progress(game));
        Assert.Contains(game.Player.UnlockedAnimals.Keys, animal => animal.AssetName == "Sheep");
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(97)]
    public void ALevelThatDoesNotExistIsOnlyLogged(int level)
    {
        using var game = SavedGames.InMenu();

        game.StandIns.Console.TrySet("Level", level);
        game.StandIns.Console.TryRun("Load Level");

        Assert.Equal([$"Invalid level index: {level}"], game.Log.Errors);
        Assert.False(game.CurrentLevel.HasStage);
    }

    [Theory]
    [InlineData("Win", LevelStatus.Passed)]
    [InlineData("Lose", LevelStatus.Failed)]
    [InlineData("Use Hint", LevelStatus.Started)]
    public void AStageActionActsOnARunningStageAndNowhereElse(string action, LevelStatus status)
    {
        using var game = SavedGames.InMenu(passedLevels: 5);
        var before = game.SavedFile.ToJsonString();

        game.StandIns.Console.TryRun(action);
        game.Wait(1);
        Assert.Equal(before, game.SavedFile.ToJsonString());

        game.OpenStage(level: 6, stage: 1);
        game.StandIns.Console.TryRun(action);
        Assert.Equal(status, game.Status);
        Assert.Equal(action == "Use Hint", game.Providers.Boosters.Get().IsUsingBooster.Value);
        game.Wait(5);
        Assert.Empty(game.Log.Errors);
    }

    private static void Jump(HeadlessGame game, string action, int level)
    {
        game.StandIns.Console.TrySet("Level", level);
        game.StandIns.Console.TryRun(action);
        game.WaitUntil(() => game.Status == LevelStatus.Started);
    }

    private static string Progress(HeadlessGame game) =>
        string.Join(' ', game.SavedFile["Progress"]!.AsArray().Select(entry => $"{entry!["StagesCleared"]}/{entry["Stars"]}"));
}
