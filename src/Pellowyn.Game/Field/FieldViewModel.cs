/*
 * Takes the touches on a board and answers questions about its cells, paths and goals. The
 * interaction service reports a start, moves and a finish; each goes to LevelPaths, which changes
 * the path being drawn and publishes the details, after which _pathsChanged asks for one redraw.
 * FieldState supplies the fixed grid. When an added cell leaves all paths complete but some cells
 * uncovered, RemindOf starts a repeating reminder that the next change ends.
 */
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Rendering;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.Input;
using Pellowyn.Input.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Vibration;

namespace Pellowyn.Field;

/// <summary>The logic of one stage's board: it turns touches into steps and answers for grid, paths and goals.</summary>
public sealed partial class FieldViewModel : Lifetime
{
    private readonly CurrentLevel _currentLevel;
    private readonly PathEvents _pathEvents;
    private readonly IInteractionService _interactionService;
    private readonly float _unusedCellsDelay;
    private readonly int _pathIntersectionThrottle;
    private readonly TaskSubject _pathsChanged = new();
    private readonly TaskSubject<IReadOnlyList<Int2>> _unusedCellsRemain = new();
    private readonly LevelPaths _paths;
    private readonly FieldState _state;
    /// <summary>
    /// Belongs to the latest step that had to wait before crossing another path; the next move
    /// cancels it.
    /// </summary>
    private CancellationTokenSource? _interactionThrottle;

    /// <param name="unusedCellsDelay">Seconds between two reminders of unused cells.</param>
    /// <param name="pathIntersectionThrottle">Milliseconds the finger must rest on another species' path to erase it.</param>
    public FieldViewModel(
        Camera camera,
        CurrentLevel currentLevel,
        PathEvents pathEvents,
        IInteractionService interactionService,
        float unusedCellsDelay,
        int pathIntersectionThrottle,
        IVibrationService vibrationService)
    {
        _currentLevel = currentLevel;
        _pathEvents = pathEvents;
        _interactionService = interactionService;
        _unusedCellsDelay = unusedCellsDelay;
        _pathIntersectionThrottle = pathIntersectionThrottle;
        // Must exist before LevelPaths, which receives this view model while its constructor is
        // still running and hands it on to the paths.
        _state = new FieldState(currentLevel.Stage);
        _paths = new LevelPaths(currentLevel.Stage, pathEvents, this, vibrationService).AddTo(this);

        SubscribeOnInteraction(interactionService).AddTo(this);
        pathEvents.SetPathsChangedEvent(_pathsChanged);
        new InputHandler(camera, interactionService.Picker, interactionService.Hover).AddTo(this);
        _paths.AnimalConnectedToHome.Subscribe(SendAnalyticsPathBuilt).AddTo(this);
        _paths.CellAddedToPath.Subscribe(_ => CheckEmptyCells()).AddTo(this);
        // Keeps a waiting step from touching the paths after disposal.
        AddDisposeCallback(CancelDelayedStep);
    }

    /// <summary>Repeats the cells still uncovered while every path is complete.</summary>
    public IAsyncEnumerable<IReadOnlyList<Int2>> UnusedCellsRemain => _unusedCellsRemain;

    /// <summary>Lets a source of touches draw on this board until the result is disposed.</summary>
    public IDisposable SubscribeOnInteraction(IInteractionService interactionService)
    {
        // The caller owns this lifetime; the constructor ties the one for its own service to the
        // view model.
        var subscriptions = new Lifetime();
        interactionService.InteractionStarted.Subscribe(HandleInteractionStart).AddTo(subscriptions);
        interactionService.InteractionContinues.Subscribe(HandleInteractionContinues).AddTo(subscriptions);
        interactionService.InteractionFinished.Subscribe(HandleInteractionFinish).AddTo(subscriptions);
        return subscriptions;
    }

    public IEnumerable<(Animal Animal, IReadOnlyList<Int2> Path)> GetAllPaths() => _paths.GetAllPaths();

    public IReadOnlyList<Int2> GetCurrentAnimalPath(Animal animal) => _paths.GetCurrentAnimalPath(animal);

    public int GetAnimalPathLength(Animal animal) => _paths.GetAnimalPathLength(animal);

    public bool IsAnimalPathSame(Animal animal, IReadOnlyList<Int2> positions) => _paths.IsAnimalPathSame(animal, positions);

    public void ResetAnimalPath(Animal animal) => _paths.ResetAnimalPath(animal);

    /// <inheritdoc cref="LevelPaths.CountAnimalsInPaths"/>
    public int CountAnimalsInPaths() => _paths.CountAnimalsInPaths();

    /// <inheritdoc cref="LevelPaths.CountCellsInPaths"/>
    public int CountCellsInPaths() => _paths.CountCellsInPaths();

    public bool AllPathsAreCompleted() => _paths.AllPathsAreCompleted();

    /// <summary>The usable cells that no path covers, in grid order.</summary>
    public List<Int2> GetUnusedCells()
    {
        // This is a fresh list on each call, so removing from it leaves the grid as it is.
        var unused = _state.GetCellsToUse();
        // Only ground counts: a bridge with ground below stays unused if paths cross it just on
        // the deck.
        foreach (var (_, path) in _paths.GetAllGroundPaths())
        {
            unused.RemoveAll(path.Contains);
        }

        return unused;
    }

    /// <summary>Whether each path that has a length goal is exactly that long, its food's bonus added.</summary>
    public bool AnimalGoalsReached() => _currentLevel.Stage.Animals.TrueForAll(species =>
        !species.HasGoal || GetAnimalPathLength(species.Animal) == species.Goal + _paths.GetCollectablesBonus(species.Animal));

    /// <summary>Whether all paths together stay within a budget of steps.</summary>
    public bool PathsGoalsReached(int goal) => goal >= GetAllPaths().Sum(entry => entry.Path.Count);

    private void HandleInteractionStart(Int2 pos)
    {
        if (!_paths.CanProcessAnyPath(pos))
        {
            // No path can begin here, so the touch is dropped and no path changes.
            _interactionService.ResetInteraction();
            return;
        }

        _paths.ProcessPath(pos);
        _pathsChanged.OnNext();
    }

    private void HandleInteractionContinues(Int2 pos)
    {
        // Each further move calls off the step still waiting, so with a throttle of 300 a finger
        // that moves on after 200 milliseconds leaves the crossed path whole.
        CancelDelayedStep();
        if (_paths.IsCrossingExistingPath(pos))
        {
            // A cancelled source cannot be used again, so each wait gets its own.
            _interactionThrottle = new CancellationTokenSource();
            StepAfterDelay(pos, _interactionThrottle.Token).Forget();
        }
        else
        {
            Step(pos);
        }
    }

    private void HandleInteractionFinish((Int2 Cell, bool HasMoved) touch)
    {
        if (!touch.HasMoved)
        {
            // Must come before HandlePathProcess, which forgets the active path. A tap on a root
            // thus empties that path.
            _paths.TryResetActivePath(touch.Cell);
        }

        _paths.HandlePathProcess();
        _pathsChanged.OnNext();
    }

    // A finger that only brushes another path must not erase it.
    private async ValueTask StepAfterDelay(Int2 pos, CancellationToken token)
    {
        // Dividing by 1000.0 keeps the fraction, so 250 gives 0.25; whole-number division would
        // turn a throttle under a second into 0.
        await Wait.Seconds(_pathIntersectionThrottle / 1000.0, token);
        Step(pos);
    }

    private void CancelDelayedStep()
    {
        _interactionThrottle?.Cancel();
        _interactionThrottle = null;
    }

    private void Step(Int2 pos)
    {
        // LevelPaths checks whether the step is allowed only now, after any wait, so the answer
        // fits the path as it stands. The redraw is asked for either way.
        _paths.TryProcessPathPosition(pos);
        _pathsChanged.OnNext();
    }

    private void SendAnalyticsPathBuilt(AnimalConnectedToHomeEventArgs connection) =>
        AnalyticsController.Instance.TrackEvent(Constants.EventPathBuilt, new(_currentLevel.DescribeStage())
        {
            ["numberOfConnectedAnimals"] = connection.AnimalsInPath.ToText(),
            ["totalNumberOfAnimals"] = connection.AnimalsTotal.ToText(),
            ["typeOfObject"] = connection.Animal.AssetName,
        });

    private void CheckEmptyCells()
    {
        // Both conditions are needed: an unfinished path may still cover the rest, and a full
        // board needs no reminder.
        if (AllPathsAreCompleted() && GetUnusedCells() is { Count: > 0 } unusedCells)
        {
            AnalyticsController.Instance.TrackEvent(Constants.EventEmptyCells, _currentLevel.DescribeStage());
            RemindOf(unusedCells);
        }
    }

    private void RemindOf(List<Int2> unusedCells)
    {
        // Holds both the timer and the subscription that ends it, so disposing it stops the two
        // together. It also ends with the view model if no path changes before.
        var reminder = new Lifetime().AddTo(this);
        // The list is taken once; it stays true because the next change of a path ends the
        // reminder.
        Every.Seconds(_unusedCellsDelay).Subscribe(_ => _unusedCellsRemain.OnNext(unusedCells)).AddTo(reminder);

        // The first change to come is the very step that added the cell.
        _pathEvents.AnimalPathChanged.Skip(1).Subscribe(_ => reminder.Dispose()).AddTo(reminder);
    }
}
