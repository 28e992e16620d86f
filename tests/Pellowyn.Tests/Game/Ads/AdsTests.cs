using Pellowyn.Ads;
using Pellowyn.Ads.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.LocalServices.Advertising;
using Pellowyn.Outside.Looks;
using Pellowyn.Playtest;

namespace Pellowyn.Tests.Game.Ads;

public sealed class AdsTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private IAdsService Ads => _game.Providers.Ads.Get();

    private AdsConfig Config => _game.Game.Assets.Ads;

    private bool ShowsBanner => _game.Find<BannerLook>() is not null;

    public void Dispose()
    {
        _game.Dispose();
        Assert.Empty(_game.Log.Errors);
        Assert.DoesNotContain(_game.Log.Lines, line => line.Contains(Config.AdSdkKey, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(true, 3, 4)]
    public void InterstitialsWaitForTheFirstDelayAndThenForEachCooldown(bool hasSeenOne, int delay, int firstCooldown)
    {
        const int LaterCooldown = 4;
        _game.Step();
        _game.Player.SeenFirstAd = hasSeenOne;
        using var ads = StartService(firstDelay: 1, firstCooldown: 2, delay: 3, LaterCooldown);
        foreach (var minutes in (int[])[delay, firstCooldown, LaterCooldown])
        {
            _game.Wait((minutes * 60) - 1);
            Assert.False(ShowsInterstitial(ads, ignoreCooldown: false));
            _game.Wait(2);
            Assert.True(ShowsInterstitial(ads, ignoreCooldown: false));
        }

        Assert.True((bool)_game.SavedFile["SeenFirstAd"]!);
        Assert.Equal(3, _game.Reported("interstitialDone", "level").Count());
    }

    [Fact]
    public void IgnoringTheCooldownStartsAWholeNewOneAndNeverPassesNoAds()
    {
        using var ads = StartService(firstDelay: 1, firstCooldown: 2, delay: 1, cooldown: 2);
        _game.Wait(30);
        Assert.True(ShowsInterstitial(ads, ignoreCooldown: true));
        _game.Wait(60);
        Assert.False(ShowsInterstitial(ads, ignoreCooldown: false));

        ads.NoAds.Value = true;
        Assert.False(ShowsInterstitial(ads, ignoreCooldown: true));
    }

    [Fact]
    public void AnInterstitialThatIsMissingOrFailsEndsItsWaitAndCostsNoCooldown()
    {
        _game.Wait((Config.FirstInterDelay * 60) + 1);
        _game.StandIns.Ads.FailsToDisplay = true;
        Assert.True(Ads.TryShowInterstitial(ignoreCooldown: false).AsTask().IsCompleted);
        Assert.True(Ads.TryShowInterstitial(ignoreCooldown: false).AsTask().IsCompleted);
        Assert.Equal(["The advertisement could not be displayed.", "adNotReady"], _game.Reported("adFailed", "reason"));

        _game.StandIns.Ads.FailsToDisplay = false;
        _game.Step(2);
        Assert.True(ShowsInterstitial(Ads, ignoreCooldown: false));
        Assert.Single(_game.Reported("interstitialDone", "level"));
    }

    [Fact]
    public void EachRewardedAdvertisementGetsItsOwnResult()
    {
        _game.Step();
        Assert.Equal(AdResult.NotLoaded, Watch());
        _game.Step(5);
        Ads.NoAds.Value = true;

        _game.StandIns.Ads.FailsToDisplay = true;
        Assert.Equal(AdResult.Fail, Watch());
        _game.StandIns.Ads.FailsToDisplay = false;
        Assert.Equal(AdResult.Success, Watch());
        Assert.Equal(AdResult.Fail, Watch(() => _game.TapWhenReady("CloseAd")));

        Assert.Equal(["Rewarded"], _game.Reported("adFailed", "placement"));
        Assert.Equal(["Rewarded", "Rewarded"], _game.Reported("adHidden", "placement"));
        Assert.Equal(["USD", "USD"], _game.Reported("adRevenue", "currency"));
    }

    [Fact]
    public void FailedLoadsAreRetriedEverMoreSlowlyUntilOneSucceeds()
    {
        var failures = new List<double>();
        var house = _game.StandIns.Ads;
        house.FailsToLoad = true;
        house.Rewarded.LoadFailed += (_, _) => failures.Add(Clock.Time);
        _game.WaitUntil(() => failures.Count == 9, seconds: 300);
        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 64], Gaps());

        house.FailsToLoad = false;
        _game.Wait(65);
        failures.Clear();
        house.FailsToLoad = true;
        Assert.Equal(AdResult.Success, Watch());
        _game.WaitUntil(() => failures.Count == 2);
        Assert.Equal([2], Gaps());

        IEnumerable<int> Gaps() => failures.Zip(failures.Skip(1), (before, after) => (int)Math.Round(after - before));
    }

    [Fact]
    public void TheBannerComesFromItsLevelOnAndFollowsTheNoAdsSwitch()
    {
        _game.OpenStage(Config.AdsAppearLevel - 1, stage: 2);
        Assert.False(ShowsBannerAfterItsDelay());
        _game.OpenStage(Config.AdsAppearLevel, stage: 2);
        Assert.True(ShowsBannerAfterItsDelay());
        var covered = _game.Find<BannerLook>()!.Background.Transform.WorldRect;
        Assert.Equal(new Rect(default, new(Screen.Width, Ads.GetBannerOffset())), covered);

        Ads.NoAds.Value = true;
        Assert.False(ShowsBannerAfterItsDelay());
        Assert.Equal(50, Ads.GetBannerOffset());
        Ads.NoAds.Value = false;
        _game.Wait(Config.BannerDelay - 0.1);
        Assert.False(ShowsBanner);
        Assert.True(ShowsBannerAfterItsDelay());

        _game.OpenStage(level: 2, stage: 3);
        Assert.False(ShowsBannerAfterItsDelay());
    }

    [Fact]
    public void ABannerStaysUntilTheAnimalsAreHome()
    {
        _game.OpenStage(Config.AdsAppearLevel, stage: 3);
        Assert.True(ShowsBannerAfterItsDelay());
        var areHome = false;
        using var homecoming = _game.Game.Assets.FieldEvents.AnimalsFinishedRunning.Subscribe(_ => areHome = true);
        _game.AfterStep = () => Assert.Equal(!areHome, ShowsBanner);

        _game.Board.Solve();
        _game.WaitUntil(() => areHome);
    }

    [Fact]
    public void APassCancelsABannerThatIsStillWaiting()
    {
        _game.OpenStage(Config.AdsAppearLevel, stage: 3);
        Ads.NoAds.Value = true;
        Ads.NoAds.Value = false;
        _game.Providers.LevelState.Get().FinishLevel(isSuccess: true);

        Assert.False(ShowsBannerAfterItsDelay());
    }

    [Theory]
    [InlineData(-60, false, false)]
    [InlineData(60, true, false)]
    [InlineData(null, true, true)]
    public void NoAdsEndsAtItsExpiry(int? secondsLeft, bool atStart, bool later)
    {
        _game.Step();
        _game.Player.NoAds = true;
        _game.Player.NoAdsExpirationDate = secondsLeft is { } seconds ? Clock.Now.AddSeconds(seconds) : default;
        using var ads = StartService(firstDelay: 1, firstCooldown: 1, delay: 1, cooldown: 1);
        _game.Wait(59);
        Assert.Equal((atStart, atStart), (ads.NoAds.Value, _game.Player.NoAds));

        _game.Wait(2);
        Assert.Equal((later, later), (ads.NoAds.Value, _game.Player.NoAds));
    }

    // A service beside the game's own, whose four waits can be told apart.
    private AdsService StartService(int firstDelay, int firstCooldown, int delay, int cooldown)
    {
        _game.Step();
        var config = new AdsConfig
        {
            FirstInterDelay = firstDelay,
            FirstInterCooldown = firstCooldown,
            InterDelay = delay,
            InterCooldown = cooldown,
            BoosterRewards = default,
            StarRewards = default,
            AdSdkKey = "key",
        };
        var (state, ui, save) = (_game.Providers.LevelState.Get(), _game.Providers.UI.Get(), _game.Providers.Save.Get());
        var service = new AdsService(config, state, _game.Game.Assets.FieldEvents, ui, save, _game.CurrentLevel, new HouseAds());
        service.Initialize();
        return service;
    }

    private bool ShowsInterstitial(IAdsService ads, bool ignoreCooldown)
    {
        var hasEnded = false;
        ads.TryShowInterstitial(ignoreCooldown).Then(() => hasEnded = true).Forget();
        var isShown = _game.Find<CardLook>() is not null;
        _game.WaitUntil(() => hasEnded, seconds: 3);
        return isShown;
    }

    private AdResult Watch(Action? meanwhile = null)
    {
        var outcome = new Outcome<AdResult>(Ads.TryShowRewarded());
        meanwhile?.Invoke();
        _game.WaitUntil(() => outcome.HasEnded, seconds: 6);
        return outcome.Result;
    }

    private bool ShowsBannerAfterItsDelay()
    {
        _game.Wait(Config.BannerDelay + 0.1);
        return ShowsBanner;
    }
}
