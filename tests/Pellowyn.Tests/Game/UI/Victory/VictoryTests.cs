using Pellowyn.Engine.UI;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.UI.Victory;

namespace Pellowyn.Tests.Game.UI.Victory;

public sealed class VictoryTests : IDisposable
{
    private const int PlainLevel = 6;

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFirstWinShowsItsStarOnlyOnceLitAndAReplayGivesNothing()
    {
        _game.Reach(PlainLevel, stage: 4, openedChests: 1, chestProgress: 2);
        _game.Board.Solve();
        _game.WaitUntil(() => _game.CanTap("VictoryView/Next"));
        Assert.Equal((1, "0"), (_game.Player.Stars.Value, _game.ShownBalances()["Star"]));
        Assert.Contains("2/5", _game.Texts);
        Assert.Equal(
            ["1 6 4 Normal 2 1"],
            _game.Reported("starCollected", "chapter", "level", "stage", "mode", "starNumber", "balanceOfStars"));

        _game.WaitForCelebrationToEnd();
        Assert.Contains("3/5", _game.Texts);
        Assert.Equal(0.5f, _game.Find<LevelStarBar>()!.SceneObject.FindAll<Slider>().Single().Value, precision: 3);
        _game.AssertBooksBalance();

        _game.OpenStage(PlainLevel, stage: 4);
        _game.Board.Solve();
        _game.WaitForCelebrationToEnd();
        Assert.Equal(1, _game.Player.Stars.Value);
        Assert.Contains("3/5", _game.Texts);
        _game.AssertBooksBalance();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AChestLocksTheScreenUntilCollectedAndItsContentsFlyToTheirCounters(double secondsBeforeCollecting)
    {
        _game.Reach(PlainLevel, stage: 5, openedChests: 3, chestProgress: 9);
        _game.Board.Solve();
        _game.AfterStep = () => Assert.False(_game.CanTap("VictoryView/Next") || _game.CanTap("VictoryView/Shop"));
        _game.WaitUntil(() => _game.CanTap("OpenChestView/Collect"));
        _game.Wait(secondsBeforeCollecting);
        _game.AfterStep = null;
        Assert.Contains("10/10", _game.Find<StarChestView>()!.SceneObject.FindAll<Label>().Select(label => label.Text));
        Assert.Equal((1, "0"), (_game.Player.SilverKeys.Value, _game.ShownBalances()["SilverKey"]));

        _game.Tap("OpenChestView/Collect");
        _game.WaitForCelebrationToEnd();

        Assert.Equal(["Star", "SilverKey", "GoldKey", "BoosterHint"], _game.ShownBalances().Keys);
        Assert.Contains("0/10", _game.Texts);
        Assert.True(_game.CanTap("VictoryView/Next"));
        _game.AssertBooksBalance();
    }

    [Fact]
    public void AfterTheLastChestThereIsNoBarAndStarsStillCount()
    {
        var chests = _game.Game.Assets.Chests.Chests;
        _game.Reach(PlainLevel, stage: 3, openedChests: chests.Count - 1, chestProgress: chests[^1].StarsRequired - 1);
        _game.Board.Solve();
        _game.TapWhenReady("OpenChestView/Collect");
        _game.WaitForCelebrationToEnd();
        Assert.DoesNotContain(_game.Texts, text => text.Contains('/', StringComparison.Ordinal));

        _game.Tap("VictoryView/Next");
        _game.Board.Solve();
        _game.WaitForCelebrationToEnd();
        Assert.Null(_game.Find<StarChestView>());
        Assert.Equal(2, _game.Player.Stars.Value);
        _game.AssertBooksBalance();
    }

    [Fact]
    public void ANewAnimalIsPresentedOnceAndMustBeWelcomed()
    {
        _game.Reach(level: 4, stage: 3);
        _game.Board.Solve();
        _game.AfterStep = () => Assert.False(_game.CanTap("VictoryView/Next"));
        _game.WaitUntil(() => _game.CanTap("NewAnimalView/Close"));
        _game.AfterStep = null;
        Assert.Contains("Sheep", _game.Find<NewAnimalView>()!.SceneObject.FindAll<Label>().Select(label => label.Text));
        _game.TapWhenReady("NewAnimalView/Close");
        _game.WaitUntil(() => _game.Find<NewAnimalView>() is null && _game.CanTap("VictoryView/Next"));

        _game.OpenStage(level: 4, stage: 3);
        _game.Board.Solve();
        _game.WaitForCelebrationToEnd();
        _game.AssertBooksBalance();
    }

    [Theory]
    [InlineData("Next", "nextStage", LoadingService.GameplaySceneName)]
    [InlineData("Home", "home", LoadingService.MetaSceneName)]
    [InlineData("Levels", "levelMenu", LoadingService.MetaSceneName)]
    public void EachButtonLeadsOnOnceEvenMidCelebrationAndOffersAnInterstitialAfterwards(
        string button, string reported, string scene)
    {
        _game.Reach(PlainLevel, stage: 3);
        _game.Board.Solve();
        var view = _game.Find<VictoryView>()!;
        _game.WaitUntil(() => view.SceneObject.FindAll<Label>().Any(label => label.Text == "1"));
        _game.Wait(0.4);

        _game.Tap($"VictoryView/{button}");
        Assert.Empty(_game.Events("adStarted"));
        _game.AfterStep = () => Assert.DoesNotContain(view.SceneObject.FindAll<Button>(), other => other.AcceptsClicks);
        _game.WaitUntil(() => !view.IsAlive);
        _game.Step(2);

        Assert.Equal(scene, _game.Scene);
        Assert.Equal(
            [$"1 6 3 Normal {reported}"], _game.Reported("victoryWindow", "chapter", "level", "stage", "mode", "button"));
        Assert.Equal(["interstitial"], _game.Reported("adStarted", "placement"));
        Assert.Equal(0, _game.Runtime.Audio.GetParameter("bgmVolume"), precision: 1);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void ForcedHomeThereIsNoOtherWayOnAndNoInterstitial()
    {
        _game.Reach(PlainLevel, stage: 3);
        _game.Find<VictoryView>()!.ForceToHome();
        _game.Board.Solve();
        _game.WaitForCelebrationToEnd();
        Assert.False(_game.CanTap("VictoryView/Next") || _game.CanTap("VictoryView/Levels"));

        _game.Tap("VictoryView/Home");
        _game.InMenu();
        _game.Step(2);
        Assert.Empty(_game.Events("adStarted"));
    }

    [Fact]
    public void OpeningTheShopDuringTheEntranceDoesNotLoseTheStar()
    {
        _game.Reach(PlainLevel, stage: 3);
        _game.Board.Solve();
        _game.WaitUntil(() => _game.CanTap("VictoryView/Shop"));

        _game.Tap("VictoryView/Shop");
        _game.Wait(4);
        Assert.False(_game.CanTap("VictoryView/Next"));
        _game.Tap("ShopView/Close");
        _game.WaitUntil(() => _game.CanTap("VictoryView/Next"));

        Assert.Contains("1/3", _game.Texts);
        _game.AssertBooksBalance();
    }
}
