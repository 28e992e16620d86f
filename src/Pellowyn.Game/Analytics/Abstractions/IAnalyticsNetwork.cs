using Pellowyn.Analytics.AnalyticsNetworks;
using Pellowyn.Outside.Advertising;

namespace Pellowyn.Analytics.Abstractions;

/// <summary>Translates the game's events and revenue into the calls of one analytics service.</summary>
public interface IAnalyticsNetwork
{
    AnalyticsNetworkType Type { get; }

    void TrackEvent(string key, Dictionary<string, string> parameters);

    void TrackAdRevenue(AdDetails adInfo, string platform, string currency);
}
