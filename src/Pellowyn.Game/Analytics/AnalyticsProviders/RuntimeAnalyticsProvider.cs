/*
 * Fans events and ad revenue out to the registered networks. The base class counts sessions and
 * calls TrackEvent for its own events, so those take the same path as a caller's. Both tracking
 * methods log first and then pass the data to each network that NetworksIn finds inside the mask.
 */
using Pellowyn.Analytics.Abstractions;
using Pellowyn.Analytics.AnalyticsNetworks;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;
using Pellowyn.Outside.Advertising;
using Pellowyn.Outside.Reporting;
using Pellowyn.Save.Abstract;
using Pellowyn.TimeUtil.Abstract;

namespace Pellowyn.Analytics.AnalyticsProviders;

/// <summary>Logs each event, adds the common parameters and hands it to the networks inside the caller's mask.</summary>
public sealed class RuntimeAnalyticsProvider : SessionAnalyticsProvider
{
    /// <summary>
    /// Networks are served in the order they were given. The type is the key, so a second network
    /// of the same type makes Add throw in the constructor.
    /// </summary>
    private readonly OrderedDictionary<AnalyticsNetworkType, IAnalyticsNetwork> _analyticsNetworks = [];
    private readonly string _userId = Device.Current.Identifier;

    public RuntimeAnalyticsProvider(
        IEnumerable<IAnalyticsNetwork> networks, ISaveService saveService, ITimeService timeService, ISocialService social)
        : base(saveService, timeService)
    {
        foreach (var network in networks)
        {
            _analyticsNetworks.Add(network.Type, network);
        }

        social.Start();
    }

    public override void TrackEvent(string key, Dictionary<string, string> parameters, AnalyticsNetworkType networks)
    {
        // Logged before the common parameters are added, so the entry shows only what the caller
        // passed.
        LogEvent(key, parameters, networks);
        // This overwrites a value under the same key and changes the caller's dictionary, which
        // the selected networks then share.
        parameters["userID"] = _userId;
        AddTimeAndSession(parameters);
        foreach (var network in NetworksIn(networks))
        {
            network.TrackEvent(key, parameters);
        }
    }

    public override void TrackAdRevenue(AdDetails adInfo, string platform, string currency, AnalyticsNetworkType networks)
    {
        base.TrackAdRevenue(adInfo, platform, currency, networks);
        foreach (var network in NetworksIn(networks))
        {
            network.TrackAdRevenue(adInfo, platform, currency);
        }
    }

    protected override void ReportFirstOpen()
    {
        var language = Localizer.Current.SelectedLocale.DisplayName;
        TrackEvent(Constants.EventFirstOpen, new() { ["language"] = language }, AnalyticsNetworkType.All);
        SaveService.Save();
    }

    private IEnumerable<IAnalyticsNetwork> NetworksIn(AnalyticsNetworkType mask) =>
        _analyticsNetworks.Values.Where(network => Selects(mask, network.Type));
}
