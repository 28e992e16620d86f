/*
 * Turns taps on the four challenge entries into published modes, and reads the state of each entry
 * from the services. Initialize connects the buttons and alerts once; Show reads locks, tries and
 * advertisements anew each time, so that whatever was spent in between is counted. The daily,
 * weekly and fair buttons publish at once, while the time rush publishes only if a try is left or
 * an advertisement was watched to success.
 */
using Pellowyn.Abstract;
using Pellowyn.Ads;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Shop;

namespace Pellowyn.UI.Meta;

/// <summary>The challenges tab. It starts nothing itself: it only publishes what the player asks for.</summary>
public sealed class ChallengesView : View
{
    /// <summary>
    /// The whole ping takes 1.65 seconds: a wait of 0.75, then 0.3 each to swell, to stay large and
    /// to shrink.
    /// </summary>
    private const float PingDelay = 0.75f;
    private const float PingScale = 1.5f;
    private const float PingStep = 0.3f;

    private readonly TaskSubject<LevelMode> _requestMode = new();
    private readonly TaskSubject<int> _requestShop = new();

    public required IProvider<IDailyService> DailyProvider { private get; init; }

    public required IProvider<ITimeRushService> TimeRushProvider { private get; init; }

    public required IProvider<IFairService> FairProvider { private get; init; }

    public required ChallengeEntry Daily { private get; init; }

    public required ChallengeEntry Weekly { private get; init; }

    public required ChallengeEntry TimeRush { private get; init; }

    public required ChallengeEntry Fairs { private get; init; }

    /// <summary>The way to more tries when both the tries and the advertisements are used up.</summary>
    public required Button OpenShop { private get; init; }

    /// <summary>The tries left; its parent comes and goes with it.</summary>
    public required Label TimeRushAttempts { private get; init; }

    /// <summary>The advertisements left today; its parent comes and goes with it.</summary>
    public required Label AdWatches { private get; init; }

    public required Notice NoAvailableAds { private get; init; }

    public required OpacityGroup CanvasGroup { private get; init; }

    public IAsyncEnumerable<LevelMode> RequestMode => _requestMode;

    /// <summary>Publishes the shop's tab that the player should be led to.</summary>
    public IAsyncEnumerable<int> RequestShop => _requestShop;

    public AlertView FairsAlert => Fairs.Alert;

    public IEnumerable<AlertView> Alerts => Entries.Select(entry => entry.Alert);

    private IDailyService Series => DailyProvider.Get();

    /// <summary>
    /// Alerts and PingRewardIcons both go through this list, so an entry missing here would have
    /// neither its alert counted nor its reward pinged.
    /// </summary>
    private ChallengeEntry[] Entries => [Daily, Weekly, TimeRush, Fairs];

    public void Initialize()
    {
        var timeRush = TimeRushProvider.Get();
        Daily.Play.Clicks.Subscribe(() => OpenSeries(LevelMode.Daily, Series.SetDailyAlertSeen)).AddTo(this);
        Weekly.Play.Clicks.Subscribe(() => OpenSeries(LevelMode.Weekly, Series.SetWeeklyAlertSeen)).AddTo(this);
        TimeRush.Play.Clicks.SubscribeAwait(_ => PlayTimeRush()).AddTo(this);
        Fairs.Play.Clicks.Subscribe(() => _requestMode.OnNext(LevelMode.Fair)).AddTo(this);
        OpenShop.Clicks.Subscribe(() => _requestShop.OnNext(ShopTab.Specials)).AddTo(this);
        Daily.Alert.Bind(Series.AlertDaily);
        Weekly.Alert.Bind(Series.AlertWeekly);
        // Tries left aren't enough for an alert: a time rush that is still locked keeps it off.
        TimeRush.Alert.Bind(timeRush.GetCurrentAttempts().Select(attempts => attempts > 0 && timeRush.IsUnlocked(out _)));
    }

    public override ValueTask Show()
    {
        // The states are set before the base view shows itself, so the player doesn't see those of
        // the last visit.
        SetDailyState();
        SetWeeklyState();
        SetTimeRushState();
        SetFairsState();
        return base.Show();
    }

    public void SetInteractionEnabled(bool isEnabled) => CanvasGroup.IsInteractable = isEnabled;

    /// <summary>Makes every entry's reward swell once, after a moment.</summary>
    public void PingRewardIcons()
    {
        foreach (var icon in Entries.Select(entry => entry.RewardIcon))
        {
            // Each icon gets a sequence of its own, so they all swell at the same time rather than
            // in turn.
            new Sequence(SceneObject)
                .AppendPause(PingDelay)
                .Append(icon.ScaleTo(PingScale, PingStep).Eased(Ease.Linear))
                .AppendPause(PingStep)
                .Append(icon.ScaleTo(1, PingStep).Eased(Ease.Linear));
        }
    }

    /// <summary>Asks for a time rush, after an advertisement if no try is left.</summary>
    public async ValueTask PlayTimeRush()
    {
        var timeRush = TimeRushProvider.Get();
        var hasAttempt = timeRush.GetCurrentAttempts().Value > 0;
        var hasAd = timeRush.GetCurrentAds() < timeRush.DailyAds;
        // The advertisement is tried only when no try is left. With 0 tries and 2 of 3
        // advertisements used one is offered; with 3 of 3 used nothing is published. The try
        // itself isn't counted down here.
        if (hasAttempt || (hasAd && await WatchAdForAttempt(timeRush)))
        {
            _requestMode.OnNext(LevelMode.TimeRush);
        }
    }

    /// <summary>
    /// At zero the counter disappears together with its parent, which therefore has to exist. With
    /// 2 left of 3 it reads "2/3".
    /// </summary>
    private static void ShowAllowance(Label counter, int left, int daily)
    {
        counter.SceneObject.Parent!.SetActive(left > 0);
        counter.Text = $"{left.ToText()}/{daily.ToText()}";
    }

    private void OpenSeries(LevelMode mode, Action setAlertSeen)
    {
        // Marked as seen first, so the alert is already settled when the listeners act on the
        // request.
        setAlertSeen();
        _requestMode.OnNext(mode);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the level is set by the unlock check before
    /// it is passed on; the order must stay.
    /// </summary>
    private void SetDailyState() => Daily.SetState(Series.IsDailyUnlocked(out var level), level, Series.IsDailyComplete());

    private void SetWeeklyState() => Weekly.SetState(Series.IsWeeklyUnlocked(out var level), level, Series.IsWeeklyComplete());

    private void SetFairsState() => Fairs.SetState(FairProvider.Get().IsUnlocked(out var level), level);

    private void SetTimeRushState()
    {
        var timeRush = TimeRushProvider.Get();
        var isUnlocked = timeRush.IsUnlocked(out var level);
        var attempts = isUnlocked ? timeRush.GetCurrentAttempts().Value : 0;
        // Advertisements count only once the tries are gone, so at most one of the two counters
        // shows. With no tries and 1 of 3 advertisements used, 2 are left and the entry stays
        // playable. While the mode is locked both numbers are 0 and both counters are hidden.
        var adsLeft = isUnlocked && attempts <= 0 ? timeRush.DailyAds - timeRush.GetCurrentAds() : 0;
        TimeRush.SetState(isUnlocked, level, isSpent: attempts <= 0 && adsLeft <= 0);
        ShowAllowance(TimeRushAttempts, attempts, timeRush.DailyAttempts);
        ShowAllowance(AdWatches, adsLeft, timeRush.DailyAds);
    }

    private async ValueTask<bool> WatchAdForAttempt(ITimeRushService timeRush)
    {
        var result = await AdReport.Around(timeRush.TryWatchAd, new() { ["placement"] = "timeRush" }, reportsEarlyClose: false);
        // Only an advertisement that wasn't loaded gets a notice; any other failure just ends
        // without a try.
        if (result == AdResult.NotLoaded)
        {
            NoAvailableAds.Display();
        }

        return result == AdResult.Success;
    }
}
