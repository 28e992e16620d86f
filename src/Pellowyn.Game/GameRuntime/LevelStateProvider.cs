/*
 * Builds the level state service from the shared stage record, the path events and the services it
 * works with. Create resolves loading, time and save at once, but hands over the boosters and the
 * field as providers, which the service asks only when it needs them.
 */
using Pellowyn.Abstract;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Field;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Save.Abstract;
using Pellowyn.TimeUtil.Abstract;

namespace Pellowyn.GameRuntime;

public sealed class LevelStateProvider : CachedProvider<ILevelStateService>
{
    public required CurrentLevel CurrentLevel { private get; init; }

    public required PathEvents PathEvents { private get; init; }

    public required RateUsConfig RateUsConfig { private get; init; }

    public required StageScene StageScene { private get; init; }

    public required IProvider<ILoadingService> LoadingProvider { private get; init; }

    public required IProvider<ITimeService> TimeProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IBoostersService> BoosterProvider { private get; init; }

    public required IProvider<IFieldService> FieldProvider { private get; init; }

    /// <summary>
    /// Loading and save have to exist by now, since the constructor subscribes to ResetLevel and
    /// reads RatedGame.
    /// </summary>
    protected override ILevelStateService Create() => new LevelStateService(
        CurrentLevel,
        PathEvents,
        RateUsConfig,
        StageScene,
        LoadingProvider.Get(),
        TimeProvider.Get(),
        SaveProvider.Get(),
        BoosterProvider,
        FieldProvider);
}
