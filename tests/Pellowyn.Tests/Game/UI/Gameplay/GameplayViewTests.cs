using Pellowyn.Boosters;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.UI;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Tests.Game.UI.Victory;
using Pellowyn.UI.Gameplay;
using Pellowyn.UI.Shop;
using static Pellowyn.Tests.Game.UI.Gameplay.LevelScenes;

namespace Pellowyn.Tests.Game.UI.Gameplay;

public sealed class GameplayViewTests
{
    [Fact]
    public void ThePlatesHoldTheBoardAndTheTimerUntilTheyHaveLeftAlsoAcrossAPause()
    {
        using var game = Play(TimedMeadow(75), boosters: 1);
        game.Wait(0.5);
        Assert.Contains("Beat the clock!", game.Texts);
        Assert.False(game.Board.IsUnlocked || game.CanTap("Hint"));

        game.Tap("Pause");
        game.Wait(10);
        game.Tap("Resume");
        game.Wait(0.6);
        Assert.False(game.Board.IsUnlocked);

        game.WaitUntil(() => game.Board.IsUnlocked);
        Assert.Equal(75, game.SecondsLeft());
        game.Wait(2.1);
        Assert.Contains("01:13", game.Texts);
        Assert.DoesNotContain("Beat the clock!", game.Texts);
    }

    [Fact]
    public void TheCountersFollowThePathsAndFoodRaisesALengthGoal()
    {
        const string Food = """
            "UseAnimalsGoals":true,"CollectableItems":[{"FieldObj":"RabbitFood","Position":[0,2],"StepsLimitIncrease":2}],
            """;
        using var game = Play(Meadow(Food, rabbitGoal: 7));
        game.WaitForPlay();
        Assert.Equal(["0/3", "0%", "0/7"], Counters(game));

        game.Draw("0,0 0,1 0,2 1,2 1,1");
        Assert.Equal(["1/3", "42%", "5/9"], Counters(game));

        game.Draw("0,1");
        Assert.Equal(["0/3", "17%", "2/7"], Counters(game));

        game.Draw(RabbitWay);
        Assert.Equal(["2/3", "75%"], Counters(game));
    }

    [Fact]
    public void ConnectingEveryoneTooShortlyRingsTheUnmetGoalsAndBringsUpTheTip()
    {
        using var game = Play(Meadow("\"UseAnimalsGoals\":true,", rabbitGoal: 9));
        game.WaitForPlay();
        game.Draw("3,0 3,1 3,2");
        Assert.Empty(Ringing());

        game.Draw("0,0 0,1 1,1 1,2 2,2");
        Assert.Equal(["Cells", nameof(ColorGoalView)], Ringing());
        game.WaitUntil(() => game.Texts.Contains("Fill every tile!"));

        IEnumerable<string> Ringing() => game.Runtime.World.FindAll<GoalView>()
            .Where(goal => goal.SceneObject.Get<Animator>().CurrentState == GoalView.PingTrigger)
            .Select(goal => goal.SceneObject.Name);
    }

    [Fact]
    public void TheWarningRingsEveryFiveSecondsOfTheLastTwoFifthsAndAgainAfterAddedTime()
    {
        using var game = Play(TimedMeadow(50), boosters: 1);
        var alarm = game.Find<TimerView>()!.SceneObject.Get<Animator>();
        List<int> rings = [];
        game.AfterStep = () =>
        {
            if (alarm.CurrentState == TimePingTrigger.PingTrigger)
            {
                rings.Add(game.SecondsLeft());
                alarm.Play("Rest");
            }
        };

        game.WaitUntil(() => game.SecondsLeft() == 12, seconds: 60);
        game.Tap("AddTime");
        Assert.Equal(32, game.SecondsLeft());
        game.WaitUntil(() => game.SecondsLeft() == 9);

        Assert.Equal([20, 15, 20, 15, 10], rings);
    }

    [Fact]
    public void APassFillsTheBarUpToTheNextStageAndOffersToSpeedUp()
    {
        using var game = Play(Meadow());
        var fill = game.Find<StageProgressBar>()!.SceneObject.FindAll<Image>()
            .Single(image => image.Sprite?.Name == "ui/bar-green");
        Assert.Equal(0, fill.FillAmount);

        game.Board.Solve();
        game.TapWhenReady("SpeedUp");
        Assert.False(game.CanTap("Hint"));
        game.WaitUntil(() => fill.FillAmount == 0.5f);
        game.WaitUntil(() => game.CurrentLevel.Index.Stage == 1);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(6, true)]
    public void TheNoAdsButtonComesWithTheAdvertisementsAndGoesWithThem(int level, bool isOffered)
    {
        using var game = new HeadlessGame().WithProgress(level - 1);
        game.OpenStage(level, stage: 1);
        Assert.Contains($"{level}\nLvl", game.Texts);
        Assert.Equal(isOffered, game.CanTap("NoAds"));

        game.Providers.Ads.Get().NoAds.Value = true;
        Assert.False(game.CanTap("NoAds"));
    }

    [Theory]
    [InlineData(LevelMode.Daily, "3/3", false)]
    [InlineData(LevelMode.Weekly, "5", true)]
    [InlineData(LevelMode.TimeRush, "4/4", false)]
    public void EachChallengeCountsInItsOwnWayAndOnlyTheWeeklyHasStageMarks(LevelMode mode, string number, bool hasMarks)
    {
        using var game = new HeadlessGame();
        game.ReachEndOf(mode);
        game.WaitUntil(() => game.Status == LevelStatus.Started);
        game.Step();

        Assert.Contains($"{number}\nLvl", game.Texts);
        Assert.Equal(hasMarks, game.Find<StageProgressBar>() is not null);
    }

    [Fact]
    public void ABoosterButtonIsThereOnlyWhereItHelpsAndAnEmptyOneAsksForTheShop()
    {
        using var game = Play(Meadow());
        List<int> tabs = [];
        using var requests = game.Find<BoosterButtonView>()!.RequestShop.Subscribe(tabs.Add);
        Assert.False(game.CanTap("AddTime") || game.CanTap("Recover"));

        game.Tap("Hint");

        Assert.Equal([0], tabs);
        Assert.Contains("Hint NotEnough", game.Reported("boosterFailed", "type", "reason"));
    }

    [Fact]
    public void ARecoveryDuringPlayGivesItsSecondsAndWithNoneLeftThePressAsksForTheShop()
    {
        using var game = Play(TimedMeadow(60), boosters: 1);
        var button = game.Runtime.World.FindAll<BoosterButtonView>().Single(it => it.BoosterType == BoosterType.Recover);
        game.WaitForPlay();
        Assert.Equal("1", button.SceneObject.FindAll<Label>().Single().PlainText);
        var before = game.SecondsLeft();

        game.Tap("BoosterButtonView/Recover");
        Assert.Equal(LevelStatus.Started, game.Status);
        Assert.InRange(game.SecondsLeft() - before, 29, 30);
        Assert.Equal(0, (int)game.SavedFile["Boosters"]!["Recover"]!);
        game.WaitUntil(() => !game.Providers.Boosters.Get().IsUsingBooster.Value);

        game.Tap("BoosterButtonView/Recover");
        game.WaitUntil(() => game.Find<ShopView>() is not null && game.IsPaused());
        Assert.Contains("Recover NotEnough", game.Reported("boosterFailed", "type", "reason"));
        Assert.Equal(0, game.Player.Boosters[BoosterType.Recover]);
    }

    [Fact]
    public void AButtonEnabledAfterAPassCountsTheAwardIn()
    {
        using var game = Play(Meadow("\"Rewards\":[{\"Gift\":\"BoosterHint\",\"Amount\":2}],"), boosters: 3);
        var button = game.Find<BoosterButtonView>()!;
        var badge = button.SceneObject.FindAll<Label>().Single();
        game.Board.Solve();
        Assert.Equal((LevelStatus.Passed, 5, "3"), (game.Status, game.Player.Boosters[BoosterType.Hint], badge.Text));

        button.SetActive(false);
        button.SetActive(true);
        Assert.Equal("3", badge.Text);
        game.Wait(0.6);
        Assert.Equal("5", badge.Text);
    }

    private static IEnumerable<string> Counters(HeadlessGame game) =>
        game.Find<GoalsTabViewModel>()!.SceneObject.FindAll<Label>().Select(label => label.PlainText);
}
