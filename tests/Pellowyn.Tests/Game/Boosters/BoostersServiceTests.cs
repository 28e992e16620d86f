using Pellowyn.Boosters;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;

namespace Pellowyn.Tests.Game.Boosters;

public sealed class BoostersServiceTests
{
    [Fact]
    public void OneBoosterRunsAtATimeAndIsPaidForEvenIfItFails()
    {
        using var game = SavedGames.InMenu(passedLevels: 4);
        game.OpenStage(level: 4, stage: 1);
        var boosters = new BoostersService(
            [new(BoosterType.Hint, new FailingBooster { Gift = game.Assets.Resources.BoosterHint }, InitialAmount: 2)],
            game.Providers.Pause.Get(),
            game.Providers.Save.Get(),
            game.Providers.LevelState.Get(),
            game.CurrentLevel);

        for (var round = 0; round < 3; round++)
        {
            boosters.UseBooster(BoosterType.Hint).Forget();
            boosters.UseBooster(BoosterType.Hint).Forget();
            Assert.Equal(round < 2, boosters.IsUsingBooster.Value);
            Assert.Equal(round == 0 ? 1 : 0, (int)game.SavedFile["Boosters"]!["Hint"]!);
            game.Step(2);
        }

        Assert.Equal(["1", "0"], game.Events("boosterUsed").Select(report => report["balance"]));
        Assert.Equal(2, game.Log.Errors.Count);
    }

    [Fact]
    public void AStagesBoostersAreGivenOnceAndOutliveTheLevel()
    {
        using var game = SavedGames.InMenu(passedLevels: 3);
        var resources = game.Assets.Resources;
        game.Assets.Levels.GetLevelByIndex(3)!.Stages[0].Rewards.AddRange(
            [new(resources.BoosterHint, 1), new(resources.BoosterHint, 2), new(resources.BoosterAddTime, 1)]);
        game.OpenStage(level: 4, stage: 1);
        var first = game.Providers.Boosters.Get();
        Assert.False(first.IsBoosterActive(BoosterType.Hint));

        game.Pass();
        Assert.Equal((1, 0), (first.GetBoosterGift(BoosterType.AddTime), first.GetBoosterGift(BoosterType.AddTime)));
        game.OpenStage(level: 4, stage: 1);
        game.Pass();

        var second = game.Providers.Boosters.Get();
        Assert.NotSame(first, second);
        Assert.Equal([3, 1, 0], second.BoosterCounts.Values.Select(count => count.Value));
        Assert.Equal([BoosterType.Hint], Enum.GetValues<BoosterType>().Where(second.IsBoosterActive));
    }

    private sealed class FailingBooster : Booster
    {
        public override ValueTask Use(ref Sequence? sequence) =>
            Wait.NextFrame().Then(() => throw new InvalidOperationException());
    }
}
