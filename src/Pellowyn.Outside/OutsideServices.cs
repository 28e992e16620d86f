using Pellowyn.Outside.Advertising;
using Pellowyn.Outside.Debugging;
using Pellowyn.Outside.Haptics;
using Pellowyn.Outside.Notifications;
using Pellowyn.Outside.Reporting;
using Pellowyn.Outside.Reviews;

namespace Pellowyn.Outside;

/// <summary>Every service that a game reaches outside itself, as its host supplies them for one run.</summary>
public sealed record OutsideServices
{
    public required IAdMediation Ads { get; init; }

    public required IMetricsService Metrics { get; init; }

    public required IAttributionService Attribution { get; init; }

    public required IInsightsService Insights { get; init; }

    public required ISocialService Social { get; init; }

    public required ILocalNotifications Notifications { get; init; }

    public required IStoreReview Review { get; init; }

    public required IVibrator Vibrator { get; init; }

    public required IDebugConsole Console { get; init; }
}
