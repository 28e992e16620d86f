/*
 * Creates the time rush service from its settings, the current level and the services it works
 * with, most of which are fetched when Create runs.
 */
using Pellowyn.Abstract;
using Pellowyn.Ads.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LevelTimer.Abstract;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Challenge;

public sealed class TimeRushProvider : CachedProvider<ITimeRushService>
{
    public required TimeRushConfig TimeRushConfig { private get; init; }

    public required CurrentLevel CurrentLevel { private get; init; }

    public required IProvider<ILoadingService> LoadingProvider { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    public required IProvider<ILevelTimerService> LevelTimerProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IAdsService> AdsProvider { private get; init; }

    /// <summary>
    /// The level timer is passed as a provider, not as a service, so creating the time rush does
    /// not fetch it; calling Get here would bring its creation forward.
    /// </summary>
    protected override ITimeRushService Create() => new TimeRushService(
        TimeRushConfig,
        CurrentLevel,
        LoadingProvider.Get(),
        LevelStateProvider.Get(),
        LevelTimerProvider,
        SaveProvider.Get(),
        AdsProvider.Get());
}
