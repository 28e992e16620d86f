using Pellowyn.Content.Kit;
using Pellowyn.Content.Outside;
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.UI;
using Pellowyn.LocalServices;
using Pellowyn.Outside.Advertising;
using Pellowyn.Outside.Reviews;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Tests.Engine.UI;

namespace Pellowyn.Tests.LocalServices;

/// <summary>The stand-ins that draw over the game, with a game behind them that notes whatever input reaches it.</summary>
public sealed class OverlayTests : IDisposable
{
    private const string Unit = "unit";

    private readonly Workbench _bench = new();
    private readonly StandIns _standIns = new();
    private readonly List<string> _heard = [];

    public OverlayTests()
    {
        _bench.Runtime.Share(OutsideTemplates.Looks);
        _bench.Canvas.AddBareButton("Game", Place.Fill()).Tapped += () => _heard.Add("click");
        _bench.AfterStep = () =>
        {
            _heard.AddRange(_bench.Runtime.Input.Touches.Select(_ => "touch"));
            _heard.AddRange(_bench.Runtime.Input.IsBackHeld ? ["back"] : []);
        };
        _standIns.Ads.Rewarded.RewardGranted += (_, _, _) => _heard.Add("reward");
        foreach (var feed in (IFullScreenFeed[])[_standIns.Ads.Rewarded, _standIns.Ads.Interstitials])
        {
            feed.Closed += (_, _) => _heard.Add("closed");
            feed.DisplayFailed += (_, failure) => _heard.Add($"{failure.Code}");
        }
    }

    public void Dispose()
    {
        _bench.Dispose();
        Assert.Empty(_bench.Log.Errors);
    }

    [Fact]
    public void AnInterstitialMutesStopsAndShieldsTheGameForTwoSeconds()
    {
        Show(_standIns.Ads.Interstitials);
        var time = Clock.Time;
        _bench.Tap(ScreenPoint.Middle);
        _bench.Back();
        _bench.Wait(1.8);
        Assert.Empty(_heard);
        Assert.True(_bench.Runtime.Audio.IsMuted);
        Assert.Equal(time, Clock.Time);

        _bench.Wait(0.2);
        _bench.Tap(ScreenPoint.Middle);
        _bench.Back();
        Assert.Equal(["closed", "touch", "click", "back"], _heard.Distinct());
        Assert.False(_bench.Runtime.Audio.IsMuted);
        Assert.True(Clock.Time > time);
    }

    [Fact]
    public void ARewardTakesFiveSecondsOfWatchingAcrossSceneLoadsAndNotOfTheBackground()
    {
        Show(_standIns.Ads.Rewarded);
        _bench.Runtime.World.DefineScene("Other", () => { });
        _bench.Runtime.World.LoadScene("Other");
        _bench.Background(60);
        _bench.Wait(4.8);
        Assert.Empty(_heard);

        _bench.Wait(0.2);
        Assert.Equal(["reward", "closed"], _heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingEarlyForfeitsTheReward(bool byBackKey)
    {
        Show(_standIns.Ads.Rewarded);
        if (byBackKey)
        {
            _bench.Back();
        }
        else
        {
            Tap("CloseAd");
        }

        _bench.Wait(6);
        Assert.Equal(["closed"], _heard);
        Assert.False(_bench.Runtime.Audio.IsMuted);
    }

    [Fact]
    public void ACardIsUsedUpByShowingAndNeverCoversAnother()
    {
        Show(_standIns.Ads.Rewarded);
        _standIns.Ads.Rewarded.Show(Unit);
        Show(_standIns.Ads.Interstitials);

        Assert.Equal(["NothingLoaded", "ScreenUnavailable"], _heard);
    }

    [Fact]
    public void TheReviewIsDoneWhenItsSheetIsClosed()
    {
        _bench.Step();
        var review = _standIns.Review;
        var launch = review.Launch(review.Request().Ticket!);
        _bench.Step();
        Assert.Equal(ReviewError.SheetUnavailable, review.Launch(new ReviewTicket()).Error);
        Assert.False(launch.IsDone);

        Tap("CloseReview");
        Assert.True(launch.IsSuccessful);
        Assert.Empty(_heard);
    }

    [Fact]
    public void TheConsoleIsWorkedByNameAndByHand()
    {
        var console = _standIns.Console;
        var level = console.AddVariable("Level", 1);
        console.AddAction("Jump", () => _heard.Add($"jump to {level.Value}"));
        Assert.True(console.TrySet("Level", 4) && console.TryRun("Jump"));
        Assert.False(console.TrySet("Jump", 4) || console.TryRun("Level"));

        _bench.Step();
        console.Toggle();
        _bench.Step();
        Array.ForEach(["+10", "-1", "Jump"], Tap);
        _bench.Back();
        Assert.Equal(["jump to 4", "jump to 13", "back"], _heard);
    }

    [Fact]
    public void EveryWordFitsInEveryLanguage()
    {
        var looks = OutsideTemplates.Looks;
        Media.Current.DefaultFont.Fallbacks = [Media.Current.JapaneseFont];
        looks.Cards.ToList().ForEach(card => card.Instantiate());
        looks.Banner.Instantiate();
        looks.ReviewSheet.Instantiate();
        looks.Console.Instantiate();
        foreach (var locale in Localizer.Current.Locales)
        {
            Localizer.Current.SelectedLocale = locale;
            _bench.Step();
            Assert.Empty(_bench.Runtime.World.FindAll<Label>().Where(label => label.Overflows).Select(label => label.Text));
        }
    }

    private void Show(IFullScreenFeed feed)
    {
        _bench.Step();
        feed.Load(Unit);
        _bench.Step();
        feed.Show(Unit);
        _bench.Step();
    }

    private void Tap(string name) =>
        _bench.Tap(ScreenPoint.FromEngine(
            _bench.Runtime.World.FindAll<Button>().Single(button => button.SceneObject.Name == name).Transform.Position));
}
