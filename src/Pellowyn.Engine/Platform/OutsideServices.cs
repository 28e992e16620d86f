/*
 * Bundles the outside services into one object that the host fills in an initializer. Each
 * property is required, so code that leaves one out doesn't compile, and init-only, so a service
 * can't be swapped afterwards. A with expression yields a copy that shares the services it doesn't
 * replace.
 */
using Pellowyn.Engine.Platform.Advertising;
using Pellowyn.Engine.Platform.Debugging;
using Pellowyn.Engine.Platform.Haptics;
using Pellowyn.Engine.Platform.Notifications;
using Pellowyn.Engine.Platform.Reporting;
using Pellowyn.Engine.Platform.Reviews;

namespace Pellowyn.Engine.Platform;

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
