using Pellowyn.Boosters;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Tests.Game.UI.Victory;
using Pellowyn.UI.Shop;

namespace Pellowyn.Tests.Game.UI.Shop;

public sealed class ShopWrapperTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private bool IsPaused => _game.Providers.Pause.Get().IsGamePaused.Value;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("button")]
    [InlineData("backdrop")]
    [InlineData("back key")]
    public void AnEmptyBoosterOpensTheShopOverAStoppedStageAndClosingItGivesTheStageBack(string closedBy)
    {
        _game.Player.Boosters[BoosterType.Hint] = 0;
        _game.Reach(level: 6, stage: 2);
        _game.TapThrough("BoosterButtonView/Hint", "Free");
        Assert.Equal((true, false), (IsPaused, _game.Board.IsUnlocked));

        Action close = closedBy switch
        {
            "button" => () => _game.Tap("ShopView/Close"),
            "backdrop" => () => _game.Tap(new ScreenPoint(540, 60)),
            _ => _game.Back,
        };
        close();
        _game.Wait(1);
        Assert.Equal((false, true), (IsPaused, _game.Board.IsUnlocked));
        Assert.Null(_game.Find<ShopView>());
        Assert.False(_game.Device.HasQuit);
        Assert.Equal(1, _game.Player.Boosters[BoosterType.Hint]);
        Assert.True(_game.CanTap("BoosterButtonView/Hint"));
    }

    [Fact]
    public void OverTheVictoryScreenEachBackPressClosesOneThingAndTheBooksStayRight()
    {
        _game.Player.GoldKeys.Value = 1;
        _game.Reach(level: 2, stage: 3);
        _game.Board.Solve();
        _game.WaitForCelebrationToEnd();
        _game.TapThrough("VictoryView/Shop", "SpecialPull");
        Assert.False(_game.CanTap("ToBestiary"));

        _game.Back();
        _game.TapThrough("ShopView/Stars", "Free");
        _game.Background(1);
        _game.Back();
        _game.Wait(2);
        Assert.False(IsPaused);
        Assert.True(_game.CanTap("VictoryView/Next"));
        _game.AssertBooksBalance();
    }
}
