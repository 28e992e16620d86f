using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.Playtest;
using Pellowyn.Save;
using Pellowyn.UI.Shop;

namespace Pellowyn.Tests.Game.UI.Shop;

public sealed class BannerTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private BannerConfig Common => _game.Game.Assets.Gacha.CommonBanner;

    private BannerConfig Special => _game.Game.Assets.Gacha.SpecialBanner;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APullTakesWhatThePriceLineShowsAndAnEmptyPurseLeadsToTheStars()
    {
        (_game.Player.SilverKeys.Value, _game.Player.Stars.Value) = (1, Common.StarCost);
        _game.OpenShop("Barns");
        Assert.Equal(("1/1", Color.White), Price());
        _game.TapThrough("CommonPull", "BannerPullView/Close");
        Assert.Equal(($"{Common.StarCost}/{Common.StarCost}", Color.White), Price());
        _game.TapThrough("CommonPull", "BannerPullView/Close");
        Assert.Equal(("0/1", new Color(1, 0, 0)), Price());
        Assert.Equal(["0"], _game.TextsOn("Stars").Where(text => text != "Stars"));

        _game.TapThrough("CommonPull");
        Assert.Null(_game.Find<BannerPullView>());
        Assert.Equal("SpecialsTab", _game.Reported("windowOpened", "windowName").Last());
        Assert.Equal(["Silver", "star", ""], _game.Reported("barnPay", "currency"));
        Assert.Equal(["True", "True", "False"], _game.Reported("barnPay", "isSuccess"));

        (string, Color) Price()
        {
            var line = _game.Find<BannerView>()!.SceneObject.FindAll<Label>().Single(label => label.SceneObject.Name == "Price");
            return (line.Text, line.Color);
        }
    }

    [Fact]
    public void ADoubleClickOnTheResultPaysForNoFurtherPull()
    {
        _game.Player.GoldKeys.Value = 2;
        _game.OpenShop("Barns");
        _game.TapThrough("SpecialPull");
        _game.WaitUntil(() => _game.CanTap("BannerPullView/Close"));
        var close = _game.Buttons.Single(button => button.Name == "BannerPullView/Close").Position;

        _game.Tap(close);
        _game.Wait(0.3);
        _game.Tap(close);

        Assert.Equal(1, _game.Player.GoldKeys.Value);
    }

    [Fact]
    public void OnlyThePulledBannerIsTestedForCompletionAndOnlyASureOneCompletes()
    {
        _game.OpenShop("Barns");
        _game.Own([.. Common.DropsPool, .. Special.DropsPool.Skip(1)]);
        (_game.Player.SilverKeys.Value, _game.Player.GoldKeys.Value) = (1, 2);

        _game.TapThrough("CommonPull", "BannerPullView/Close");
        Assert.True(_game.CanTap("CommonPull") && _game.CanTap("SpecialPull"));

        _game.TapThrough("SpecialPull", "BannerPullView/Close");
        Assert.True(_game.CanTap("CommonPull"));
        Assert.False(_game.CanTap("SpecialPull"));
        Assert.DoesNotContain(_game.Runtime.World.FindAll<BannerView>(), card => card.PullAlert.IsActive.Value);

        _game.Providers.Loading.Get().LoadMeta(openLevels: false);
        _game.Wait(2);
        _game.TapThrough("ShopTab", "Barns");
        Assert.Contains("Every costume collected!", _game.Texts);
    }

    [Fact]
    public void AnAdvertisementPullCompletesASureBannerToo()
    {
        // No shipped banner is both sure and open to advertisements.
        typeof(BannerConfig).GetProperty(nameof(BannerConfig.UniqueDropChance))!.SetValue(Common, BannerConfig.Certain);
        _game.OpenShop("Barns");
        _game.Own(Common.DropsPool.Skip(1));

        _game.WatchAd("CommonAd");
        _game.TapThrough("BannerPullView/Close");

        Assert.False(_game.CanTap("CommonPull") || _game.CanTap("CommonAd"));
        Assert.True(_game.CanTap("SpecialPull"));
    }

    [Fact]
    public void ABoosterPackCountsUpToWhatWasGivenOnce()
    {
        _game.OpenShop("Barns");
        _game.Own(Common.DropsPool);
        _game.Player.SilverKeys.Value = 1;
        _game.Tap("CommonPull");
        Assert.All(_game.TextsOn("Tile"), count => Assert.Equal("0", count));

        _game.Wait(3);
        Assert.Contains("Booster Pack!", _game.Texts);
        Assert.False(_game.CanTap("ToBestiary"));
        var held = _game.Player.Boosters.OrderBy(entry => entry.Key).Select(entry => entry.Value).Where(count => count > 0);
        Assert.NotEmpty(held);
        Assert.Equal(held.Select(count => count.ToText()), _game.TextsOn("Tile"));
    }

    [Fact]
    public void ANewAnimalTakesTwoClosesAndTheBackKeyIsThePopupsUntilThen()
    {
        _game.OpenShop("Barns");
        var skin = Special.DropsPool.Single(skin => skin.AssetName == "CowHollywood");
        _game.Own(Special.DropsPool.Except([skin]));
        _game.Player.GoldKeys.Value = 1;
        _game.TapThrough("SpecialPull");
        Assert.Contains(skin.Name.GetText(), _game.Texts);
        Assert.False(_game.CanTap("ToBestiary"));

        _game.Back();
        _game.Wait(2);
        Assert.Contains("Cow", _game.Texts);
        Assert.True(_game.CanTap("ToBestiary"));
        Assert.Contains("New Costume!", _game.Texts);
        Assert.DoesNotContain("New Animal!", _game.Texts);

        _game.Back();
        _game.Wait(1);
        Assert.Null(_game.Find<BannerPullView>());
        Assert.False(_game.Device.HasQuit);
        _game.Back();
        Assert.True(_game.Device.HasQuit);
    }

    [Theory]
    [InlineData(-1, 3)]
    [InlineData(0, 1)]
    public void AdvertisementPullsAreLimitedUntilTheResetHour(int lastPullMinutesAfterReset, int pullsLeft)
    {
        _game.WithProgress(2).Player.BannerAdsTime[Common.AssetName] = new DailyLimit
        {
            Count = new(Common.AdAttempts - 1),
            Timestamp = Clock.Today.AddHours(4).AddMinutes(lastPullMinutesAfterReset),
        };
        _game.OpenShop("Barns");
        for (var i = 0; i < pullsLeft; i++)
        {
            _game.WatchAd("CommonAd");
            _game.TapThrough("BannerPullView/Close");
        }

        Assert.False(_game.CanTap("CommonAd"));
        Assert.Equal(Enumerable.Repeat("ad", pullsLeft), _game.Reported("barnPay", "currency"));
    }

    [Fact]
    public void AnAdvertisementThatIsLeftEarlyOrMissingGivesNoPull()
    {
        _game.OpenShop("Barns");
        _game.StandIns.Ads.FailsToLoad = true;
        _game.TapThrough("CommonAd", "CloseAd");
        Assert.False(ShowsNotice());

        _game.Tap("CommonAd");
        _game.Wait(1);
        Assert.True(ShowsNotice());
        _game.Wait(1);
        Assert.False(ShowsNotice());
        Assert.Empty(_game.Reported("barnResult", "barnType"));
        Assert.Equal(["barn", "barn"], _game.Reported("adStarted", "placement"));
        Assert.Equal("adNotLoaded", Assert.Single(_game.AdFailures("barn"))["reason"]);
        Assert.Equal(0, _game.Player.BannerAdsTime[Common.AssetName].Count.Value);

        bool ShowsNotice() => _game.TextsOn("ads.unavailable").Count > 0;
    }

    [Fact]
    public void ATutorialCanLeaveOnlyTheSpecialPullAndReopenAHiddenTab()
    {
        _game.OpenShop("Barns");
        _game.TapThrough("ShopView/Hints");
        var shop = _game.Find<ShopView>()!;
        shop.OpenTab(ShopTab.Banners);
        shop.OpenTab(3);
        shop.OpenTab(-1);
        shop.SetControlsEnabled(false);
        shop.ForceToPull();
        _game.Step();
        Assert.Equal(
            ["ShopPage/SpecialInfo", "ShopPage/SpecialPull"],
            _game.Buttons.Select(button => button.Name).Where(name => name.StartsWith("Shop", StringComparison.Ordinal)));
    }
}
