using Pellowyn.Data.Entities;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Game.UI.Victory;

public sealed class ChallengeRewardTests : IDisposable
{
    /// <summary>The buttons that lead on stand below this line, counted from the top; the shop button far above.</summary>
    private const float BottomRow = 1320;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pellowyn-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData(LevelMode.Daily)]
    [InlineData(LevelMode.Weekly)]
    [InlineData(LevelMode.TimeRush)]
    public void TheRewardIsGivenAtTheCollectTapAndNotAgainInTheMenu(LevelMode mode)
    {
        using var game = Start();
        var (reward, before) = Pass(game, mode);
        game.WaitUntil(() => game.CanTap("OpenChestView/Collect"));
        Assert.Equal(before, Balance(reward));

        game.TapWhenReady("OpenChestView/Collect");
        Assert.Equal(before + reward.Amount, Balance(reward));
        game.WaitForCelebrationToEnd();
        game.AssertBooksBalance();
        Assert.Equal([$"{mode}"], game.Reported("questCompleted", "questType"));
        Assert.Equal((mode == LevelMode.TimeRush ? 0 : 1, 0), (game.Events("starCollected").Count, game.Player.ChestProgress));
        Assert.Equal(mode != LevelMode.TimeRush, game.CanTap("VictoryView/Next"));
        Assert.Equal(
            mode == LevelMode.TimeRush ? ["Home 912"] : ["Home 168", "Next 540", "Levels 912"],
            WaysOn(game));

        game.Tap("VictoryView/Home");
        game.InMenu();
        game.Wait(1);
        Assert.Equal(before + reward.Amount, Balance(reward));
    }

    [Fact]
    public void LeavingBeforeTheCollectTapGivesTheRewardInTheMenuAndAReplayGivesNoOther()
    {
        using var game = Start();
        var (reward, before) = Pass(game, LevelMode.Daily);
        game.Providers.Loading.Get().LoadMeta(openLevels: false);
        game.InMenu();
        game.Wait(1);
        Assert.Equal(before + reward.Amount, Balance(reward));

        Pass(game, LevelMode.Daily);
        game.WaitForCelebrationToEnd();
        Assert.Equal(before + reward.Amount, Balance(reward));
        Assert.Empty(game.Player.PendingRewards);
    }

    [Fact]
    public void ARewardLeftByAGameThatEndedIsGivenAtTheNextStartOnlyAndDamagedEntriesHarmNothing()
    {
        string[] damaged = ["Unicorn:1", "GoldKey:-4", "GoldKey"];
        using (var game = Start())
        {
            game.Player.PendingRewards.AddRange(damaged);
            Pass(game, LevelMode.Weekly);
            Assert.Equal(0, game.Player.GoldKeys.Value);
        }

        for (var restart = 0; restart < 2; restart++)
        {
            using var game = Start();
            game.InMenu();
            game.Wait(1);
            Assert.Equal(1, game.Player.GoldKeys.Value);
            Assert.Equal(damaged, game.Player.PendingRewards);
            Assert.Empty(game.Log.Errors);
        }
    }

    /// <summary>The buttons that lead on from the victory screen, with how far right each stands.</summary>
    private static IEnumerable<string> WaysOn(HeadlessGame game) =>
        game.Buttons.Where(button => button.Position.Y > BottomRow)
            .Select(button => $"{button.Control.SceneObject.Name} {button.Position.X:0}");

    private static int Balance(Reward reward) => reward.Gift.GetResourceCount().Value;

    private static (Reward Reward, int BalanceBefore) Pass(HeadlessGame game, LevelMode mode)
    {
        game.ReachEndOf(mode);
        var reward = mode switch
        {
            LevelMode.Daily => game.Providers.Daily.Get().DailyReward,
            LevelMode.Weekly => game.Providers.Daily.Get().WeeklyReward,
            _ => game.Providers.TimeRush.Get().GetReward(),
        };
        var before = Balance(reward);
        game.Board.Solve();
        game.WaitUntil(() => game.Status == LevelStatus.Passed);
        return (reward, before);
    }

    private HeadlessGame Start() => new(new HostOptions { DataFolder = _folder.FullName });
}
