/*
 * Wraps the showing of a rewarded advertisement in analytics events: one before the delegate runs
 * and at most one after it, picked by the result, which the caller gets back unchanged.
 */
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;

namespace Pellowyn.Ads;

/// <summary>Tells analytics of a rewarded advertisement.</summary>
internal static class AdReport
{
    /// <summary>Reports the start, shows the advertisement, and reports how it ended.</summary>
    public static async ValueTask<AdResult> Around(
        Func<ValueTask<AdResult>> show,
        Dictionary<string, string> parameters,
        bool reportsEarlyClose = true,
        string notLoadedReason = nameof(AdResult.NotLoaded))
    {
        AnalyticsController.Instance.TrackEvent(Constants.AdStarted, parameters);
        var result = await show();
        if (result == AdResult.Success)
        {
            AnalyticsController.Instance.TrackEvent(Constants.AdDone, parameters);
        }
        else if (result == AdResult.NotLoaded || reportsEarlyClose)
        {
            // Fail gets here only when reportsEarlyClose is true. The reason is written into the
            // caller's own dictionary, which keeps it afterwards.
            parameters["reason"] = result == AdResult.NotLoaded ? notLoadedReason : result.ToString();
            AnalyticsController.Instance.TrackEvent(Constants.AdFailed, parameters);
        }

        return result;
    }
}
