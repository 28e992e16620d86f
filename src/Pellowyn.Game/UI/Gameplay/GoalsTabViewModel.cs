/*
 * Keeps the goal counters in step with the paths on the board. OnFirstFrame spaces the row, then
 * sets up the animal counter, and the cell and length counters where the stage asks for them. Path
 * events write values into the view models, read afresh from the field rather than added up here,
 * and the bound views follow. Completing a path can also make a counter ping when its goal is
 * still unmet.
 */
using Pellowyn.Abstract;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.Field;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Gameplay;

/// <summary>Drives the row of goal counters: animals connected, cells covered and each species' path length.</summary>
public sealed class GoalsTabViewModel : Component
{
    private const int AllCellsPercent = 100;
    private const int WidestPadding = 167;
    private const int PaddingPerSpecies = 22;
    private const int WidestSpacing = 64;
    private const int SpacingPerSpecies = 14;

    private readonly GoalViewModel _mainGoalVM = new();
    private readonly GoalViewModel _allCellsGoalVM = new();
    private readonly Dictionary<Animal, ColorGoalViewModel> _animalGoals = [];

    public required PathEvents PathEvents { private get; init; }

    public required CurrentLevel CurrentLevel { private get; init; }

    public required IProvider<IFieldService> FieldProvider { private get; init; }

    public required RowLayout LayoutGroup { private get; init; }

    public required GoalView MainGoal { private get; init; }

    public required GoalView AllCellsGoal { private get; init; }

    public required ITemplate<ColorGoalView> ColorGoalView { private get; init; }

    protected override void OnFirstFrame()
    {
        var stage = CurrentLevel.Stage;
        var field = FieldProvider.Get().GetViewModel()!;
        var goalAnimals = stage.Animals.FindAll(animal => animal.HasGoal);

        // More species leave less room: 4 give a padding of 167 - 88 = 79 on either side and a
        // spacing of 64 - 56 = 8. With 5 the spacing would come to -6, hence the floor of zero.
        var padding = WidestPadding - (PaddingPerSpecies * goalAnimals.Count);
        LayoutGroup.Padding = LayoutGroup.Padding with { Left = padding, Right = padding };
        LayoutGroup.Spacing = Math.Max(0, WidestSpacing - (SpacingPerSpecies * goalAnimals.Count));

        TrackAnimals(stage, field);
        AllCellsGoal.SetActive(stage.UseAllCellsGoal);
        if (stage.UseAllCellsGoal)
        {
            TrackCells(field);
        }

        if (stage.UseAnimalsGoals)
        {
            TrackLengths(goalAnimals, field);
        }
    }

    private void TrackAnimals(Stage stage, FieldViewModel field)
    {
        MainGoal.BindViewModel(_mainGoalVM);
        // Counts single animals, not species: three species with two animals each make a goal of
        // 6.
        _mainGoalVM.SetGoal(stage.Animals.Sum(animal => animal.AnimalPositions.Count));
        PathEvents.PathsChanged.Subscribe(() => _mainGoalVM.SetValue(field.CountAnimalsInPaths())).AddTo(this);
    }

    private void TrackCells(FieldViewModel field)
    {
        // A float, so that the division in Covered keeps its fraction: 12 of 25 cells give 48,
        // where whole numbers would give 0.
        float allCellsCount = field.GetCellsGoal();
        AllCellsGoal.BindViewModel(_allCellsGoalVM);
        _allCellsGoalVM.SetGoal(AllCellsPercent);
        PathEvents.PathsChanged.Subscribe(() => _allCellsGoalVM.SetValue(Covered())).AddTo(this);

        // Asked of the board: the counters hear of a step only after the path it completed has been announced.
        PathEvents.PathCompleted
            .Where(_ => field.CountAnimalsInPaths() >= _mainGoalVM.Goal && Covered() < AllCellsPercent)
            .Subscribe(_ => _allCellsGoalVM.RequestPing())
            .AddTo(this);

        int Covered() => (int)MathF.Round(field.CountCellsInPaths() / allCellsCount * AllCellsPercent);
    }

    private void TrackLengths(List<LevelAnimal> goalAnimals, FieldViewModel field)
    {
        foreach (var animal in goalAnimals)
        {
            // Add throws on a repeated key, so a species may appear only once among the goal
            // animals.
            _animalGoals.Add(animal.Animal, ColorGoalView.Instantiate(LayoutGroup.SceneObject).BindAnimal(animal));
        }

        PathEvents.AnimalPathChanged.Subscribe(change => UpdateLength(change.Animal, change.Path, field)).AddTo(this);
        PathEvents.PathCompleted.Subscribe(change => PingIfShort(change.Animal)).AddTo(this);
    }

    private void UpdateLength(Animal animal, BuildingPath path, FieldViewModel field)
    {
        if (_animalGoals.TryGetValue(animal, out var goal))
        {
            // The goal goes first because SetValue compares against it. With a base goal of 5 and
            // 2 bonus steps, a length of 6 falls short of 7; set the other way round, it would
            // pass as complete against the earlier 5.
            goal.UpdateGoal(path.GetBonusSteps());
            goal.SetValue(field.GetAnimalPathLength(animal));
        }
    }

    private void PingIfShort(Animal animal)
    {
        // A species without a length goal has no entry and is passed over. Complete tells how the
        // last SetValue compared, not a fresh reading of the board.
        if (_animalGoals.TryGetValue(animal, out var goal) && !goal.Complete.Value)
        {
            goal.RequestPing();
        }
    }
}
