/*
 * Turns the session clock into analytics events and leaves their delivery to the subclass's
 * TrackEvent. Start has to be called first: it reports a first open while the saved session count
 * is zero, then follows the minutes until this lifetime ends. Minute zero counts and saves a new
 * session, and other minutes send a playtime event.
 */
using System.Globalization;
using Pellowyn.Analytics.Abstractions;
using Pellowyn.Analytics.AnalyticsNetworks;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.Outside.Advertising;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;
using Pellowyn.TimeUtil.Abstract;

namespace Pellowyn.Analytics.AnalyticsProviders;

/// <summary>What the analytics providers share: the session count, the minutes of play and the log entries.</summary>
public abstract class SessionAnalyticsProvider(ISaveService saveService, ITimeService timeService) : Lifetime, IAnalyticsProvider
{
    protected ISaveService SaveService => saveService;

    public abstract void TrackEvent(string key, Dictionary<string, string> parameters, AnalyticsNetworkType networks);

    public virtual void TrackAdRevenue(AdDetails adInfo, string platform, string currency, AnalyticsNetworkType networks) =>
        LogEntry(string.Create(CultureInfo.InvariantCulture, $"Tracking ad revenue: {adInfo.Revenue}: {currency}"), networks);

    public void Start()
    {
        // Checked before subscribing, because minute zero raises the number and would hide a first
        // open.
        if (saveService.Data.SessionNumber == 0)
        {
            ReportFirstOpen();
        }

        timeService.SessionMinutes.Subscribe(OnSessionMinutes).AddTo(this);
    }

    /// <summary>
    /// True when the network has no bit outside the mask. Metrics (1) as mask selects only itself,
    /// since Insights (3) leaves bit 2 over; Insights as mask also selects 1 and 2, and All selects
    /// all three.
    /// </summary>
    protected static bool Selects(AnalyticsNetworkType mask, AnalyticsNetworkType network) => (network & ~mask) == 0;

    protected static void LogEvent(string key, Dictionary<string, string> parameters, AnalyticsNetworkType networks) =>
        LogEntry($"Tracking event: {key}: {string.Join(',', parameters.Select(pair => $"{pair.Key}:{pair.Value}"))}", networks);

    protected abstract void ReportFirstOpen();

    protected void AddTimeAndSession(Dictionary<string, string> parameters)
    {
        parameters["eventTime"] = Clock.UtcNow.ToString("u", CultureInfo.InvariantCulture);
        parameters["sessionNumber"] = saveService.Data.SessionNumber.ToText();
    }

    private static void LogEntry(string headline, AnalyticsNetworkType mask)
    {
        // All is left out because it is a mask and not a network; it would otherwise be listed
        // under its own mask.
        var networks = Enum.GetValues<AnalyticsNetworkType>()
            .Where(type => type != AnalyticsNetworkType.All && Selects(mask, type));
        Log.Info($"{headline}\nIn networks: {string.Concat(networks.Select(type => $" {type}"))}");
    }

    private void OnSessionMinutes(int minutes)
    {
        if (minutes == 0)
        {
            // Raised before the event is tracked, so on a first run the start event carries
            // session 1, while the first open carried 0. Saving it keeps the next launch from
            // counting as a first open.
            saveService.Data.SessionNumber = Counts.Sum(saveService.Data.SessionNumber, 1);
            saveService.Save();
            TrackEvent(Constants.EventStartGame, [], AnalyticsNetworkType.All);
            return;
        }

        TrackEvent(
            Constants.EventPlaytimeMin,
            new() { ["minutes"] = minutes.ToText(), ["total"] = timeService.TotalMinutes.Value.ToText() },
            AnalyticsNetworkType.All);
    }
}
