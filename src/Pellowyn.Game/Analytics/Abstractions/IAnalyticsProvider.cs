using Pellowyn.Analytics.AnalyticsNetworks;
using Pellowyn.LifetimeUtil;
using Pellowyn.Outside.Advertising;

namespace Pellowyn.Analytics.Abstractions;

/// <summary>Logs and passes on events, and counts the player's sessions.</summary>
public interface IAnalyticsProvider : ILifetime
{
    void TrackEvent(string key, Dictionary<string, string> parameters, AnalyticsNetworkType networks);

    void TrackAdRevenue(AdDetails adInfo, string platform, string currency, AnalyticsNetworkType networks);

    /// <summary>Reports a first start, then each new session and each minute of play.</summary>
    void Start();
}
