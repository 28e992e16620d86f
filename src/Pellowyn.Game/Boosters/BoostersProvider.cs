using Pellowyn.Abstract;
using Pellowyn.Boosters.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Boosters;

/// <summary>Provides the boosters of the stage in play.</summary>
public sealed class BoostersProvider : PerLevelProvider<IBoostersService>
{
    public required IReadOnlyList<BoosterDefinition> Boosters { private get; init; }

    public required CurrentLevel CurrentLevel { private get; init; }

    public required IProvider<IPauseService> PauseProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    protected override IBoostersService Create() =>
        new BoostersService(Boosters, PauseProvider.Get(), SaveProvider.Get(), LevelStateProvider.Get(), CurrentLevel);

    /// <summary>A kind of booster, its effect, and how many of it a new player has.</summary>
    public readonly record struct BoosterDefinition(BoosterType Type, Booster Booster, int InitialAmount);
}
