/*
 * Forwards events and ad revenue straight to the metrics service, with no gate or state of its
 * own, copying the event's text values into a new dictionary of objects and keeping the caller's
 * currency for revenue.
 */
using Pellowyn.Analytics.Abstractions;
using Pellowyn.Outside.Advertising;
using Pellowyn.Outside.Reporting;

namespace Pellowyn.Analytics.AnalyticsNetworks;

/// <summary>Sends every event and every revenue to the metrics service.</summary>
public sealed class MetricsAnalyticsNetwork(IMetricsService metrics) : IAnalyticsNetwork
{
    public AnalyticsNetworkType Type => AnalyticsNetworkType.Metrics;

    public void TrackEvent(string key, Dictionary<string, string> parameters) =>
        metrics.RecordEvent(key, parameters.ToDictionary(pair => pair.Key, object (pair) => pair.Value));

    public void TrackAdRevenue(AdDetails adInfo, string platform, string currency) =>
        metrics.RecordAdRevenue(new Money(adInfo.Revenue, currency));
}
