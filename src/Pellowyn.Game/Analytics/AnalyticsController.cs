/*
 * Gives the run a single controller that passes events and advertisement revenue to one provider,
 * which serves three networks. The first instance shares itself in OnCreated, survives scene
 * changes and builds that provider; a later one destroys its own object. Counting starts
 * separately, on the first frame.
 */
using Pellowyn.Abstract;
using Pellowyn.Analytics.Abstractions;
using Pellowyn.Analytics.AnalyticsNetworks;
using Pellowyn.Analytics.AnalyticsProviders;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.LifetimeUtil;
using Pellowyn.Outside;
using Pellowyn.Outside.Advertising;
using Pellowyn.Save.Abstract;
using Pellowyn.TimeUtil.Abstract;

namespace Pellowyn.Analytics;

/// <summary>The one entry point for analytics events; it also starts the counting of play time.</summary>
public sealed class AnalyticsController : Component
{
    /// <summary>
    /// Null until OnCreated has finished, and for good in a duplicate; tracking calls made
    /// meanwhile are dropped without an error.
    /// </summary>
    private IAnalyticsProvider? _analyticsProvider;

    /// <summary>The controller of the current run.</summary>
    public static AnalyticsController Instance =>
        Runtime.Current.Shared<AnalyticsController>() ?? throw new InvalidOperationException("Analytics has not been started.");

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<ITimeService> TimeProvider { private get; init; }

    public required OutsideServices Services { private get; init; }

    /// <summary>Reports an event; the common parameters are written into <paramref name="parameters"/>.</summary>
    public void TrackEvent(
        string key, Dictionary<string, string>? parameters = null, AnalyticsNetworkType networks = AnalyticsNetworkType.All) =>
        _analyticsProvider?.TrackEvent(key, parameters ?? [], networks);

    public void TrackAdRevenue(
        AdDetails adInfo, string platform, string currency, AnalyticsNetworkType networks = AnalyticsNetworkType.All) =>
        _analyticsProvider?.TrackAdRevenue(adInfo, platform, currency, networks);

    protected override void OnCreated()
    {
        // A scene that brings its own controller would otherwise replace the running one and start
        // a second count of sessions.
        if (Runtime.Current.Shared<AnalyticsController>() is { IsAlive: true })
        {
            SceneObject.Destroy();
            return;
        }

        // Shared before the services are fetched, so code that runs while they are built can
        // already use Instance, though its events go nowhere yet.
        Runtime.Current.Share(this);
        SceneObject.KeepAcrossScenes();
        IAnalyticsNetwork[] networks =
        [
            new MetricsAnalyticsNetwork(Services.Metrics),
            new AttributionAnalyticsNetwork(Services.Attribution),
            new InsightsAnalyticsNetwork(Services.Insights),
        ];
        var saveService = SaveProvider.Get();
        var timeService = TimeProvider.Get();
        timeService.Start();
        _analyticsProvider = new RuntimeAnalyticsProvider(networks, saveService, timeService, Services.Social).AddTo(this);
    }

    /// <summary>
    /// The null check also covers a duplicate, which returned from OnCreated before it had a
    /// provider.
    /// </summary>
    protected override void OnFirstFrame() => _analyticsProvider?.Start();
}
