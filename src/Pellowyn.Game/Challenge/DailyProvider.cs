/*
 * Creates the daily service from the challenge, animal, food and level settings together with the
 * save service, which is asked of its own provider only when Create runs, so the saved record is
 * not needed before then.
 */
using Pellowyn.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Challenge;

/// <summary>Provides the daily and the weekly challenge.</summary>
public sealed class DailyProvider : CachedProvider<IDailyService>
{
    public required DailyConfig DailyConfig { private get; init; }

    public required AnimalConfig AnimalsConfig { private get; init; }

    public required FoodConfig FoodConfig { private get; init; }

    public required LevelsConfig LevelsConfig { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    protected override IDailyService Create() =>
        new DailyService(DailyConfig, SaveProvider.Get(), AnimalsConfig, FoodConfig, LevelsConfig);
}
