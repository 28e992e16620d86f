namespace Pellowyn.Analytics.AnalyticsNetworks;

/// <summary>An analytics network, or a mask that selects each network whose value has no bit outside it.</summary>
public enum AnalyticsNetworkType
{
    Metrics = 1,
    Attribution = 2,
    Insights = 3,
    All = int.MaxValue,
}
