using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Extensions;
using Pellowyn.Tutorial.Abstract;

namespace Pellowyn.Data.Entities;

/// <summary>One board with its goals and awards. The game changes only a <see cref="Copy"/>, never the content's own.</summary>
public sealed class Stage : Asset
{
    private bool _useAnimalsGoals;
    private bool _useTimer;
    private int _timer;
    private int _stars;

    /// <summary>Whether every usable cell must be covered.</summary>
    public bool UseAllCellsGoal { get; init; } = true;

    /// <summary>Carried by the content; no rule reads it.</summary>
    public bool UseCollectableItemsGoals { get; init; }

    /// <summary>Whether each path must be exactly as long as its species' goal.</summary>
    public bool UseAnimalsGoals { get => _useAnimalsGoals; init => _useAnimalsGoals = value; }

    /// <summary>Whether all paths together must stay within <see cref="StepsCountGoal"/>.</summary>
    public bool UseStepsCountGoal { get; init; }

    public bool UseTimer { get => _useTimer; init => _useTimer = value; }

    public int Width { get; init; }

    public int Height { get; init; }

    /// <summary>The length of the countdown in seconds.</summary>
    public int Timer { get => _timer; init => _timer = value; }

    /// <summary>The tutorial that runs on this stage in normal mode.</summary>
    public ITemplate<TutorialBase>? Tutorial { get; set; }

    public int StepsCountGoal { get; init; }

    /// <summary>The stars that a first pass awards.</summary>
    public int Stars { get => _stars; init => _stars = value; }

    public List<LevelAnimal> Animals { get; init; } = [];

    public List<LevelCollectableItem> CollectableItems { get; init; } = [];

    public List<LevelObstacle> Obstacles { get; init; } = [];

    public List<LevelFence> Fences { get; init; } = [];

    public List<LevelBridge> Bridges { get; init; } = [];

    public List<PortalSet> Portals { get; init; } = [];

    /// <summary>The boosters that a first pass awards.</summary>
    public List<Reward> Rewards { get; init; } = [];

    /// <summary>A stage of the same name that can be changed without touching this one.</summary>
    public Stage Copy() => new()
    {
        AssetName = AssetName,
        UseAllCellsGoal = UseAllCellsGoal,
        UseCollectableItemsGoals = UseCollectableItemsGoals,
        UseAnimalsGoals = UseAnimalsGoals,
        UseStepsCountGoal = UseStepsCountGoal,
        UseTimer = UseTimer,
        Width = Width,
        Height = Height,
        Timer = Timer,
        Tutorial = Tutorial,
        StepsCountGoal = StepsCountGoal,
        Stars = Stars,
        Animals = [.. Animals.Select(animal => animal.Copy())],
        CollectableItems = [.. CollectableItems.Select(food => food.Copy())],
        Obstacles = [.. Obstacles],
        Fences = [.. Fences],
        Bridges = [.. Bridges],
        Portals = [.. Portals],
        Rewards = [.. Rewards],
    };

    public void SetUseAnimalGoals(bool use) => _useAnimalsGoals = use;

    public void SetStars(int stars) => _stars = stars;

    public void SetRemainingTime(int time) => _timer = time;

    public void PrepareStageForTimeRush(int time)
    {
        _timer = time;
        _useTimer = true;
        _stars = 0;
    }

    /// <summary>Empties the board for authoring; its size, the all-cells goal and the step budget stay.</summary>
    public void Reset()
    {
        Tutorial = null;
        _useAnimalsGoals = false;
        _useTimer = false;
        _timer = 0;
        _stars = 0;
        Animals.Clear();
        CollectableItems.Clear();
        Obstacles.Clear();
        Fences.Clear();
        Bridges.Clear();
        Portals.Clear();
        Rewards.Clear();
    }

    /// <summary>Swaps each locked species, with its food, for an owned one not on the stage, while any is left.</summary>
    public void ReplaceLockedAnimals(IReadOnlyList<Animal> unlockedAnimals, FoodConfig foodConfig)
    {
        var candidates = unlockedAnimals.Except(Animals.Select(entry => entry.Animal)).ToList();
        foreach (var entry in Animals.Where(entry => !unlockedAnimals.Contains(entry.Animal)).Take(candidates.Count))
        {
            var locked = entry.Animal;
            entry.Animal = candidates.TakeRandom();
            var food = foodConfig.Food.First(item => item.Animal == entry.Animal);
            foreach (var placed in CollectableItems.Where(placed => placed.FieldObj.Animal == locked))
            {
                placed.SetObject(food);
            }
        }
    }
}
