/*
 * Builds a level's countdown from the current level and the services that hold it, end it or keep
 * the time rush total.
 */
using Pellowyn.Abstract;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LevelTimer.Abstract;

namespace Pellowyn.LevelTimer;

/// <summary>Provides the timer of the stage in play.</summary>
public sealed class LevelTimerProvider : PerLevelProvider<ILevelTimerService>
{
    public required CurrentLevel Level { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    public required IProvider<IPauseService> PauseProvider { private get; init; }

    public required IProvider<IBoostersService> BoostersProvider { private get; init; }

    public required IProvider<ITimeRushService> TimeRushProvider { private get; init; }

    /// <summary>
    /// The providers are asked only when a timer is built, so a timer keeps the service instances
    /// it was given at that moment.
    /// </summary>
    protected override ILevelTimerService Create() => new LevelTimerService(
        Level, LevelStateProvider.Get(), PauseProvider.Get(), BoostersProvider.Get(), TimeRushProvider.Get());
}
