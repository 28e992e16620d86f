/*
 * Builds the visible board from the stage, in steps that Initialize calls in order.
 * GenerateCellsField comes first: it fills _cells, to whose views bridges, portals and food are
 * then attached, while obstacles and fences go straight onto the board. BindCollectable ties each
 * food to the path events and to the animals' walk, and Eat removes it.
 */
using System.Numerics;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Field;

// The steps that put a stage's cells and objects on the board.
public sealed partial class FieldView
{
    private const float QuarterTurn = 90;
    private const string EatingEmoji = "Heart";
    private const float FoodPulseScale = 1.2f;
    private const float FoodPulseTime = 0.25f;

    private void GenerateCellsField()
    {
        var visible = _fieldViewModel.GetVisibleCells().ToList();
        foreach (var cell in visible)
        {
            // Neighbours are asked for in the order top, right, bottom, left, and those with an
            // obstacle, over water or outside the grid count as missing.
            bool Has(int x, int y) => visible.Contains(cell + new Int2(x, y));
            CreateCell(cell).Setup(cell, Has(0, 1), Has(1, 0), Has(0, -1), Has(-1, 0), isVisible: true);
        }

        foreach (var cell in _fieldViewModel.GetInvisibleCells())
        {
            CreateCell(cell).Setup(cell, false, false, false, false, isVisible: false);
        }

        Transform.Position += new Vector2(
            GetObstacleOffset(cell => cell.X, _stage.Width, _stage.Height),
            GetObstacleOffset(cell => cell.Y, _stage.Height, _stage.Width));
    }

    private CellView CreateCell(Int2 cell)
    {
        var view = Template.Instantiate(SceneObject);
        view.Transform.LocalPosition = GetLocalPosition(cell);
        // Gives neighbouring tiles different turns: (2, 1) gets 90 degrees and (0, 1) gets -90,
        // since the remainder keeps its sign.
        view.SetRotation((cell.X - cell.Y) % 4 * QuarterTurn);
        _cells.Add(cell, view);
        return view;
    }

    /// <summary>Moves the board a third of a cell towards each outer line that is all obstacles, to centre the rest.</summary>
    private float GetObstacleOffset(Func<Int2, int> coordinate, int lineCount, int lineLength)
    {
        // A line is full when its obstacles number exactly its cells, which counts on at most one
        // obstacle per cell.
        var isFull = Enumerable.Range(0, lineCount)
            .Select(line => _stage.Obstacles.Count(obstacle => coordinate(obstacle.Position) == line) == lineLength)
            .ToList();
        // Full lines at the far end count up and those at the near end count down: two full
        // columns on the left and one on the right give 1 - 2 = -1, a third of a cell to the left.
        var lines = Enumerable.Reverse(isFull).TakeWhile(full => full).Count() - isFull.TakeWhile(full => full).Count();
        return CellSize * lines / 3;
    }

    private FieldAnimals CreateAnimals() => new(
        CurrentLevel,
        PathEvents,
        FieldEvents,
        LevelStateProvider.Get(),
        PositionProvider.Get(),
        PauseProvider.Get(),
        EmojiPool,
        _fieldViewModel,
        Transform,
        _homes,
        AnimalSettings,
        CellSize,
        AudioSource,
        SaveProvider.Get(),
        VibrationProvider.Get());

    private void GenerateObstacles()
    {
        foreach (var obstacle in _stage.Obstacles)
        {
            // A count of 5 turns the obstacle just like 1, by -90 degrees.
            Place(obstacle.FieldObj, obstacle.Position).Rotation = obstacle.RotationCount % 4 * -QuarterTurn;
        }
    }

    private void GenerateFences() => _stage.Fences.ForEach(fence => Place(fence.FieldObj, fence.Position));

    private Transform Place(FieldObject kind, Int2 cell)
    {
        var placed = kind.Prefab.Instantiate(SceneObject).Transform;
        placed.LocalPosition = GetLocalPosition(cell);
        return placed;
    }

    private void GenerateBridges()
    {
        foreach (var bridge in _stage.Bridges)
        {
            if (AddObject<BridgeView>("a bridge", bridge.FieldObj, bridge.Position) is not { } view)
            {
                return;
            }

            view.SetVertical(bridge.FieldObj.IsVertical);
        }
    }

    private void GeneratePortals()
    {
        foreach (var end in _stage.Portals.SelectMany(pair => new[] { pair.Portal, pair.Portal2 }))
        {
            _cells[end.Position].AddObject(end.FieldObj!);
        }
    }

    private void GenerateCollectables()
    {
        foreach (var item in _stage.CollectableItems)
        {
            if (AddObject<CollectableItemView>("a collectable", item.FieldObj, item.Position) is not { } view)
            {
                return;
            }

            BindCollectable(item, view);
        }
    }

    /// <summary>
    /// The cell must have a tile, so it cannot be one with an obstacle. The object is attached
    /// before its view is looked for, so on null it stays on the cell and the callers stop their
    /// loop.
    /// </summary>
    private TView? AddObject<TView>(string what, FieldObject kind, Int2 cell)
        where TView : Component
    {
        var view = _cells[cell].AddObject(kind).Find<TView>();
        if (view is null)
        {
            Log.Error($"Trying to add {what} to the cell {cell}, but provided prefab isn't {typeof(TView).Name}");
        }

        return view;
    }

    private void BindCollectable(LevelCollectableItem item, CollectableItemView view)
    {
        // The grid keeps the food even after it is eaten, so this stays true for the species;
        // Take(1) below is what limits the meal to one.
        bool CanCollect(Animal animal) => _fieldViewModel.TryGetCollectable(item.Position, animal, out _);

        Animals.ReachedCell
            .Where(reached => reached.Cell == item.Position && CanCollect(reached.Animal.Animal))
            .Take(1)
            .Subscribe(reached => Eat(view, reached.Animal))
            .AddTo(view);
        view.SetStepsBonus(item.StepsLimitIncrease);

        // Built once and left paused; each Restart plays the half second of swelling and shrinking
        // from the beginning.
        var pulse = new Sequence(view.SceneObject)
            .Append(view.Transform.ScaleTo(FoodPulseScale, FoodPulseTime))
            .Append(view.Transform.ScaleTo(1, FoodPulseTime))
            .Kept()
            .Paused();

        // Asked of all paths, or drawing one species would dim the food for any species that another has taken.
        PathEvents.AnimalPathChanged
            .Where(change => CanCollect(change.Animal) && !IsTaken())
            .Subscribe(_ => view.SetOutlineActive(false))
            .AddTo(view);
        // The path change that follows the same step leaves the outline on, because IsTaken then
        // finds the cell in the path.
        PathEvents.CellAddedToPath
            .Where(added => added.CellPosition == item.Position && CanCollect(added.Animal))
            .Do(_ => view.SetOutlineActive(true))
            .Subscribe(_ => pulse.Restart())
            .AddTo(view);

        // The path of a species that may not take the food does not count, even when it covers the
        // cell.
        bool IsTaken() =>
            _fieldViewModel.GetAllPaths().Any(entry => CanCollect(entry.Animal) && entry.Path.Contains(item.Position));
    }

    private void Eat(CollectableItemView food, AnimalView animal)
    {
        animal.ClearEmojis();
        if (EmojiPool.GetEmojiById(EatingEmoji) is { } emoji)
        {
            animal.SetEmoji(emoji);
        }

        _homes.GetHome(animal.Animal)?.PlayEatingSound();
        // Goes last, and ends the subscriptions that BindCollectable tied to the view.
        food.SceneObject.Destroy();
    }
}
