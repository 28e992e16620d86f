/*
 * Keeps one ad unit supplied with an advertisement. Initialize stores the id, attaches the
 * callbacks and only then loads, because Load needs the id and its outcome arrives through the
 * callbacks. From there the feed's events drive the reloading: a close or a failed display loads
 * again at once, a failed load after a wait. Subclasses supply the feed's calls and pass their
 * feed to ListenTo.
 */
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.LifetimeUtil;
using Pellowyn.Outside.Advertising;

namespace Pellowyn.Ads.Abstract;

/// <summary>What all placements share: retrying failed loads ever more slowly, reloading, and reporting to analytics.</summary>
public abstract class AdFormat : Lifetime, IAdFormat
{
    private const string AdPlatform = "PellowynHouse";
    private const string Currency = "USD";
    private const int MostBackOffDoublings = 6;

    private int _retryAttempt;

    protected abstract string Format { get; }

    protected string AdUnitId { get; private set; } = "";

    public void Initialize(string adUnitId)
    {
        AdUnitId = adUnitId;
        AttachCallbacks();
        Load();
    }

    public abstract ValueTask<bool> TryShow();

    public abstract void Hide();

    protected abstract void AttachCallbacks();

    protected abstract void Load();

    protected void ListenTo(IAdFeed feed)
    {
        feed.Loaded += OnAdLoadedEvent;
        feed.LoadFailed += OnAdLoadFailedEvent;
        feed.RevenuePaid += OnRevenuePaidEvent;
        // A feed that is not full-screen gets just the load and revenue handlers, so no close or
        // failed display triggers a reload for it.
        if (feed is IFullScreenFeed fullScreen)
        {
            fullScreen.DisplayFailed += OnAdDisplayFailedEvent;
            fullScreen.Closed += OnAdHiddenEvent;
        }
    }

    protected virtual void OnAdHiddenEvent(string adUnitId, AdDetails adInfo)
    {
        AnalyticsController.Instance.TrackEvent(Constants.AdHidden, new() { ["placement"] = Format });
        Load();
    }

    protected virtual void OnRevenuePaidEvent(string adUnitId, AdDetails adInfo) =>
        AnalyticsController.Instance.TrackAdRevenue(adInfo, AdPlatform, Currency);

    protected void ReportFailure(string reason) =>
        AnalyticsController.Instance.TrackEvent(Constants.AdFailed, new() { ["placement"] = Format, ["reason"] = reason });

    /// <summary>
    /// After a success the next failure starts again from the shortest wait.
    /// </summary>
    private void OnAdLoadedEvent(string adUnitId, AdDetails adInfo) => _retryAttempt = 0;

    private void OnAdLoadFailedEvent(string adUnitId, AdFailure error)
    {
        _retryAttempt++;
        Log.Info($"{Format} failed to load with error code: {error.Code}");
        // The count is raised before this, so the first failure waits 2 s, the second 4 s, and the
        // sixth and later ones 64 s.
        Wait.Seconds(1 << Math.Min(MostBackOffDoublings, _retryAttempt), GetLifetimeToken()).Then(Load).Forget();
    }

    private void OnAdDisplayFailedEvent(string adUnitId, AdFailure error)
    {
        ReportFailure(error.Message);
        Log.Info($"{Format} failed to display with error code: {error.Code}");
        Load();
    }
}
