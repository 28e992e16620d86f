/*
 * Reports each ad impression's revenue to the attribution service twice, first as a custom event
 * that carries the amount as text and then as a typed revenue record, while ordinary events are
 * dropped.
 */
using System.Globalization;
using Pellowyn.Analytics.Abstractions;
using Pellowyn.Data.Configs;
using Pellowyn.Outside.Advertising;
using Pellowyn.Outside.Reporting;

namespace Pellowyn.Analytics.AnalyticsNetworks;

/// <summary>Sends advertisement revenue, and nothing else, to the attribution service.</summary>
public sealed class AttributionAnalyticsNetwork(IAttributionService attribution) : IAnalyticsNetwork
{
    public AnalyticsNetworkType Type => AnalyticsNetworkType.Attribution;

    public void TrackEvent(string key, Dictionary<string, string> parameters)
    {
    }

    public void TrackAdRevenue(AdDetails adInfo, string platform, string currency)
    {
        // Fixed notation in the invariant culture keeps a tiny amount free of an exponent and its
        // decimal separator a dot.
        var amount = adInfo.Revenue.ToString("F30", CultureInfo.InvariantCulture);
        attribution.RecordEvent(Constants.AfAdRevenue, new Dictionary<string, string> { ["af_revenue"] = amount });
        var revenue = new Money(adInfo.Revenue, "USD");
        attribution.RecordAdRevenue(adInfo.Network, MediationKind.House, revenue, new Dictionary<string, string>());
    }
}
