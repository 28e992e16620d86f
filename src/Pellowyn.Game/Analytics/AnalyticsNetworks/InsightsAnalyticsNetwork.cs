/*
 * Holds back all reporting until the insights service has answered a check that the constructor
 * asks for. The answer arrives in OnChecked, which alone opens the gate. Both tracking methods
 * build typed fields and go through Record, which reads the gate, so whatever is tracked earlier
 * is lost and not queued.
 */
using Pellowyn.Analytics.Abstractions;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Outside.Advertising;
using Pellowyn.Outside.Reporting;

namespace Pellowyn.Analytics.AnalyticsNetworks;

/// <summary>Sends events and impressions to the insights service, and drops them until that has said it can run.</summary>
public sealed class InsightsAnalyticsNetwork : IAnalyticsNetwork
{
    private readonly IInsightsService _insights;
    private bool _insightsInitialized;

    public InsightsAnalyticsNetwork(IInsightsService insights)
    {
        // Assigned before the check, so that OnChecked finds the field set even if it is called
        // back at once.
        _insights = insights;
        insights.CheckRequirements(OnChecked);
    }

    public AnalyticsNetworkType Type => AnalyticsNetworkType.Insights;

    public void TrackEvent(string key, Dictionary<string, string> parameters) =>
        Record(key, [.. parameters.Select(pair => new EventField(pair.Key, pair.Value))]);

    public void TrackAdRevenue(AdDetails adInfo, string platform, string currency)
    {
        EventField[] fields =
        [
            new("ad_platform", platform),
            new("ad_source", adInfo.Network),
            new("ad_unit_name", adInfo.UnitId),
            new("ad_format", adInfo.Format),
            new("value", adInfo.Revenue),
            new("currency", currency),
        ];
        // The same impression goes out under two names, so adding up both would count its revenue
        // twice.
        Record(Constants.FbAdRevenue, fields);
        Record(Constants.ImpressionRevenue, fields);
    }

    private void Record(string name, EventField[] fields)
    {
        if (_insightsInitialized)
        {
            _insights.RecordEvent(name, fields);
        }
    }

    private void OnChecked(InsightsStatus status)
    {
        if (status != InsightsStatus.Available)
        {
            Log.Error($"Not all dependencies of the insights service could be resolved: {status}");
            return;
        }

        Log.Info("Enabling data collection.");
        _insights.EnableCollection();
        // Set after collection is enabled, so Record sends nothing before that.
        _insightsInitialized = true;
    }
}
