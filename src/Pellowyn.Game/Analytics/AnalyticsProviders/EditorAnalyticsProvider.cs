/*
 * Stamps each event with its time and session and writes it to the log, while ad revenue is logged
 * by the base class.
 */
using Pellowyn.Analytics.AnalyticsNetworks;
using Pellowyn.Data.Configs;
using Pellowyn.Save.Abstract;
using Pellowyn.TimeUtil.Abstract;

namespace Pellowyn.Analytics.AnalyticsProviders;

/// <summary>A provider for development, which only logs and reaches no network.</summary>
public sealed class EditorAnalyticsProvider(ISaveService saveService, ITimeService timeService)
    : SessionAnalyticsProvider(saveService, timeService)
{
    public override void TrackEvent(string key, Dictionary<string, string> parameters, AnalyticsNetworkType networks)
    {
        // Done before logging, so that the entry shows both values; they are written into the
        // caller's dictionary.
        AddTimeAndSession(parameters);
        LogEvent(key, parameters, networks);
    }

    protected override void ReportFirstOpen() => TrackEvent(Constants.EventFirstOpen, [], AnalyticsNetworkType.All);
}
