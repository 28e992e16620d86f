/*
 * Tests the shop's scale of rewards for watching advertisements: a free first step, then one step
 * for each advertisement watched, with a reward at certain steps and a fresh start in each period.
 * Some tests press the buttons of the open shop, while others build the view model themselves
 * through CreateScale to choose its milestones and saved progress. Both ways use the game's own
 * save and advertisement services, so rewards arrive in the player's real balance.
 */
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.Playtest;
using Pellowyn.Save;
using Pellowyn.UI.Shop;
using Pellowyn.UI.Victory;

namespace Pellowyn.Tests.Game.UI.Shop;

public sealed class AdScaleTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each number is the balance after one step. For hints, steps 1, 3 and 5 give 1, 2 and 3, and
    /// the steps between give nothing.
    /// </summary>
    [Theory]
    [InlineData("Hints", new[] { 1, 1, 3, 3, 6 })]
    [InlineData("Stars", new[] { 2, 2, 7, 7, 15 })]
    public void TheCounterFollowsEveryStepToTheTrueBalanceAndTheScaleStartsAgainAtMidnight(string tab, int[] balances)
    {
        _game.OpenShop(tab);
        var counter = _game.Runtime.World.FindAll<CachedRewardView>().First(view => view.SceneObject.Name == tab);
        _game.Tap("Free");
        // The reward is saved at once, while the counter still shows 0 and catches up later.
        Assert.Equal(("0", balances[0]), Books());
        _game.Wait(2);
        foreach (var balance in balances.Skip(1))
        {
            _game.WatchAd("WatchAd");
            Assert.Equal((balance.ToText(), balance), Books());
        }

        Assert.Equal(["true", "False", "True", "False", "True"], _game.Reported("boosterProgressBar", "reward"));
        Assert.False(_game.CanTap("WatchAd") || _game.CanTap("Free"));
        // Sleeps until 1:02:05 before midnight, then lets the countdown run the last two seconds
        // to 01:02:03.
        _game.Background((Clock.Today.AddDays(1) - Clock.Now - new TimeSpan(1, 2, 5)).TotalSeconds);
        _game.WaitUntil(() => _game.Texts.Any(text => text.EndsWith("01:02:03", StringComparison.Ordinal)), seconds: 3);

        _game.Background(2 * 60 * 60);
        _game.TapThrough("Free");
        // After midnight the free step pays again, so hints go from 6 to 7.
        Assert.Equal(balances[^1] + balances[0], Books().Saved);

        (string Shown, int Saved) Books() =>
            (counter.SceneObject.FindAll<Label>().Single().Text, counter.Resource!.GetResourceCount().Value);
    }

    [Fact]
    public void AnAdvertisementThatIsLeftEarlyOrMissingTakesNoStep()
    {
        _game.OpenShop("Stars");
        // Set after the shop is open: the advertisement already loaded still plays, and only the
        // one after it is missing.
        _game.StandIns.Ads.FailsToLoad = true;
        _game.TapThrough("Free", "WatchAd", "CloseAd");
        Assert.Empty(_game.TextsOn("ads.unavailable"));

        _game.Tap("WatchAd");
        _game.Wait(1);
        Assert.NotEmpty(_game.TextsOn("ads.unavailable"));
        // Only the free step counts.
        Assert.Equal(1, _game.Player.AdRewardStar.Count.Value);
        Assert.Equal(
            ["Star Fail", "Star NotLoaded"],
            _game.AdFailures("boosterBar").Select(report => $"{report["barType"]} {report["reason"]}"));
    }

    /// <summary>
    /// The clock stands at about noon. Three resets a day make periods of eight hours, so a stamp
    /// of 08:00 belongs to the current one and 07:59 doesn't, with 4 hours left until 16:00. A
    /// saved 99 is cut to the scale's five steps.
    /// </summary>
    [Theory]
    [InlineData(1, "00:00", 4, 4, 12)]
    [InlineData(3, "08:00", 4, 4, 4)]
    [InlineData(3, "07:59", 4, 0, 4)]
    [InlineData(24, "11:59", 4, 0, 1)]
    [InlineData(1, "11:00", 99, 5, 12)]
    public void SavedProgressCountsOnlyInItsOwnPeriod(int resetsPerDay, string stamp, int saved, int expected, int hoursLeft)
    {
        _game.WithProgress(2).InMenu();
        var limit = new DailyLimit { Count = new(saved), Timestamp = Clock.Today + TimeOnly.Parse(stamp, null).ToTimeSpan() };
        using var scale = CreateScale(_game.Game.Assets.Ads.StarRewards with { RewardResetsPerDay = resetsPerDay }, limit);
        // The saved limit has to be corrected too, not just the value shown.
        Assert.Equal((expected, expected), (scale.AdsProgress.Value, limit.Count.Value));
        Assert.Equal(hoursLeft, scale.TimeToNextReset.Value.TotalHours, tolerance: 0.01);
    }

    [Fact]
    public void TheFreeStepJumpsToTheFirstMilestoneOnceEvenAtTheVeryMomentOfAReset()
    {
        _game.WithProgress(2).InMenu();
        _game.WallClock.Advance(Clock.Today.AddDays(1) - Clock.Now);
        var star = _game.Game.Assets.Resources.Star;
        // The milestones are given out of order on purpose: the free step must find 2, the lowest,
        // and pay its 3 stars. The second call changes nothing.
        using var scale = CreateScale(new(1, [new(4, new Reward(star, 9)), new(2, new Reward(star, 3))]), new());
        scale.GetFree();
        _game.Wait(2);
        scale.GetFree();
        Assert.Equal((2, 3), (scale.AdsProgress.Value, _game.Player.Stars.Value));
    }

    [Theory]
    [InlineData("Hints")]
    [InlineData("Stars")]
    public void ARewardWithoutACounterIsReceivedAndMovesNone(string tab)
    {
        var (ads, key) = (_game.Game.Assets.Ads, _game.Game.Assets.Resources.SilverKey);
        // The milestone is replaced in the loaded configuration itself, so this has to come before
        // the shop opens.
        var milestones = (tab == "Hints" ? ads.BoosterRewards : ads.StarRewards).AdRewards;
        ((IList<AdsConfig.AdMilestone>)milestones)[0] = new(1, new Reward(key, 2));
        _game.OpenShop(tab);
        _game.TapThrough("Free");
        Assert.Equal(2, _game.Player.SilverKeys.Value);
        // Leaves out the tab's own title, so that only the counter's 0 remains.
        Assert.Equal(["0"], _game.TextsOn(tab).Where(text => text != tab));
        Assert.Empty(_game.Log.Errors);
    }

    private RewardedAdScaleViewModel CreateScale(AdsConfig.DailyAdRewards config, DailyLimit limit) =>
        new(config, _game.Providers.Save.Get(), _game.Providers.Ads.Get(), limit);
}
