/*
 * Gathers what the victory screen needs and ties the plan to its view. Create resolves the
 * services through their providers, works out the level's stars and the animal to unlock from the
 * current level and the save, and hands all of it to the plan. It returns nothing: the view
 * receives the plan through Initialize, and the stage's lifetime owns it.
 */
using Pellowyn.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.GameResources.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.RateUs.Abstract;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;
using Pellowyn.Stars.Abstract;
using Pellowyn.UI.Abstract;

namespace Pellowyn.UI.Victory;

/// <summary>Makes the hidden victory screen of the stage in play, together with its plan.</summary>
public sealed class VictoryFactory
{
    public required CurrentLevel CurrentLevel { private get; init; }

    public required LevelsConfig LevelsConfig { private get; init; }

    public required RateUsConfig RateUsConfig { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<IStarsService> StarsProvider { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IDailyService> DailyProvider { private get; init; }

    public required IProvider<ITimeRushService> TimeRushProvider { private get; init; }

    public required IProvider<IRateUsService> RateUsProvider { private get; init; }

    public required IProvider<IGameResourceService> GameResourceProvider { private get; init; }

    private PlayerModel Player => SaveProvider.Get().Data;

    /// <param name="stageLifetime">Owns the plan.</param>
    public void Create(ILifetime stageLifetime)
    {
        var view = UIProvider.Get().CreateRequiredView<VictoryView>();
        var plan = new VictoryViewModel(
            CurrentLevel,
            RateUsConfig,
            StarsProvider.Get(),
            LevelStateProvider.Get(),
            SaveProvider.Get(),
            CountLevelStars(),
            FindNewAnimal(),
            DailyProvider.Get(),
            TimeRushProvider.Get(),
            RateUsProvider.Get(),
            GameResourceProvider.Get());
        // AddTo registers the plan with the lifetime and passes it on, so the view gets a plan
        // that already has an owner.
        view.Initialize(plan.AddTo(stageLifetime));
    }

    /// <summary>
    /// The saved progress is looked up only for a stage that has stars; for others the count is 0.
    /// The list is chosen by the level's mode and then indexed by its number.
    /// </summary>
    private int CountLevelStars() =>
        CurrentLevel.Stage.Stars > 0 ? Player.GetProgress(CurrentLevel.Mode)[CurrentLevel.Index.Level].Stars : 0;

    /// <summary>
    /// Gives the animal to present, or null when there is none. Only the normal mode can unlock
    /// one.
    /// </summary>
    private Animal? FindNewAnimal()
    {
        if (CurrentLevel.Mode != LevelMode.Normal)
        {
            return null;
        }

        // A level without an entry in the config yields null here, and the next line also drops an
        // animal that the player already has, so replaying its level does not present it again.
        var animal = LevelsConfig.AnimalUnlockLevels.FirstOrDefault(unlock => unlock.Index == CurrentLevel.Index)?.Animal;
        return animal is not null && !Player.UnlockedAnimals.ContainsKey(animal) ? animal : null;
    }
}
