/*
 * Holds one BuildingPath per species and decides which one a touch works on. ProcessPath picks the
 * path and keeps it in _active, TryProcessPathPosition takes or refuses each further cell, and
 * HandlePathProcess finishes the path and clears _active; without an active path the last two do
 * nothing. Changes are published through the subjects that the constructor hands to PathEvents. A
 * step that is taken also empties the other paths that the active one crosses.
 */
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.Vibration;

namespace Pellowyn.Field;

/// <summary>The paths of a stage, in its species' order: it gives each touch to one and publishes what changed.</summary>
public sealed class LevelPaths : Lifetime
{
    private readonly OrderedDictionary<Animal, BuildingPath> _paths = [];
    private readonly TaskSubject<(Animal, BuildingPath)> _pathChanged = new();
    private readonly TaskSubject<CellAddedEventArgs> _cellAddedToPath = new();
    private readonly TaskSubject<(Animal, BuildingPath)> _pathCompleted = new();
    private readonly TaskSubject<AnimalConnectedToHomeEventArgs> _animalConnectedToHome = new();
    private readonly FieldViewModel _fieldViewModel;
    private (Animal Animal, BuildingPath Path)? _active;

    public LevelPaths(
        Stage currentLevel, PathEvents pathEvents, FieldViewModel fieldViewModel, IVibrationService vibrationService)
    {
        _fieldViewModel = fieldViewModel;
        foreach (var species in currentLevel.Animals)
        {
            var (animal, home) = (species.Animal, species.HomePosition);
            // If the stage does not use animal goals, each path gets 0, whatever its species says.
            var goal = currentLevel.UseAnimalsGoals ? species.Goal : 0;
            // The home goes in as the last root, after the animals.
            var path = new BuildingPath([.. species.AnimalPositions, home], home, fieldViewModel, goal, animal, vibrationService);
            _paths.Add(animal, path);
            path.AddedToPath += (cell, isFirst, isComplete) => _cellAddedToPath.OnNext(new(animal, cell, isFirst, isComplete));
            path.AnimalConnectedToHome.Subscribe(connection => _animalConnectedToHome.OnNext(connection)).AddTo(this);
        }

        pathEvents.SetEvents(_pathChanged, _pathCompleted, _cellAddedToPath);
    }

    public IAsyncEnumerable<CellAddedEventArgs> CellAddedToPath => _cellAddedToPath;

    public IAsyncEnumerable<AnimalConnectedToHomeEventArgs> AnimalConnectedToHome => _animalConnectedToHome;

    public IEnumerable<(Animal Animal, IReadOnlyList<Int2> Path)> GetAllPaths() =>
        _paths.Select(entry => (entry.Key, entry.Value.CurrentPath));

    public IEnumerable<(Animal Animal, IReadOnlyList<Int2> Path)> GetAllGroundPaths() =>
        _paths.Select(entry => (entry.Key, entry.Value.GetCurrentGroundPath()));

    /// <summary>
    /// True also for a stage without species.
    /// </summary>
    public bool AllPathsAreCompleted() => _paths.Values.All(path => path.PathIsCompleted());

    /// <summary>The animals that a path joins to their home.</summary>
    public int CountAnimalsInPaths() => _paths.Values.Sum(path => path.CountAnimalsConnectedToHome());

    /// <summary>The cells that the paths cover; the deck of a bridge covers nothing.</summary>
    public int CountCellsInPaths() => _paths.Values.Sum(path => path.CountGroundCells());

    /// <summary>
    /// Counts cells, not moves, and decks too: a path over three cells is 3 long.
    /// </summary>
    public int GetAnimalPathLength(Animal animal) => _paths[animal].CurrentPath.Count;

    public bool IsAnimalPathSame(Animal animal, IReadOnlyList<Int2> positions) => _paths[animal].IsSamePath(positions);

    public int GetCollectablesBonus(Animal animal) => _paths[animal].GetBonusSteps();

    public IReadOnlyList<Int2> GetCurrentAnimalPath(Animal animal) => _paths[animal].CurrentPath;

    /// <summary>Whether a step onto this cell would erase another species' path.</summary>
    public bool IsCrossingExistingPath(Int2 pos)
    {
        // A bridge is exempt because two paths may share it, and the active path's own cells
        // because going back over them erases nobody else.
        if (_active is not { } active || _fieldViewModel.TryGetBridge(pos, out _) || active.Path.ContainsPosition(pos))
        {
            return false;
        }

        return _paths.Values.Any(path => path.ContainsPosition(pos));
    }

    public bool CanProcessAnyPath(Int2 fromPos) => _paths.Values.Any(path => path.CanProcessFromPosition(fromPos));

    /// <summary>The finger went down on a cell that <see cref="CanProcessAnyPath"/> accepts.</summary>
    public void ProcessPath(Int2 fromPos)
    {
        // Throws if no path accepts the cell. If several do, the species listed first in the stage
        // gets the touch.
        var (animal, path) = _paths.First(entry => entry.Value.CanProcessFromPosition(fromPos));
        _active = (animal, path);
        path.PrepareToProcess(fromPos);
        _pathChanged.OnNext((animal, path));
    }

    /// <summary>The finger came onto a cell.</summary>
    public void TryProcessPathPosition(Int2 pos)
    {
        // A refused step publishes nothing and erases nothing.
        if (_active is not { } active || !active.Path.CanProcessPosition(pos))
        {
            return;
        }

        active.Path.ProcessPosition(pos);
        _pathChanged.OnNext(active);
        if (active.Path.PathIsCompleted())
        {
            _pathCompleted.OnNext(active);
        }

        // Comes after the events of the active path; each path emptied here publishes a change of
        // its own.
        EraseCrossedPaths(active.Path);
    }

    /// <summary>Empties the path being drawn if the cell is one of its roots.</summary>
    public void TryResetActivePath(Int2 pos)
    {
        if (_active is { } active && active.Path.CanStartFrom(pos))
        {
            ResetAnimalPath(active.Animal);
        }
    }

    /// <summary>The finger was lifted.</summary>
    public void HandlePathProcess()
    {
        if (_active is not { } active)
        {
            return;
        }

        // A path that completes itself here publishes the change before the completion, as a drawn
        // step does.
        if (active.Path.TryAutoCompletePath())
        {
            _pathChanged.OnNext(active);
            _pathCompleted.OnNext(active);
        }

        // A single cell is a start without any step, so it is not kept as a path.
        if (active.Path.CurrentPath.Count == 1)
        {
            ResetAnimalPath(active.Animal);
        }

        if (active.Path.TryConnectPortals())
        {
            _pathChanged.OnNext(active);
        }

        // From here on moves are ignored until ProcessPath picks a path again.
        _active = null;
    }

    public void ResetAnimalPath(Animal animal)
    {
        var path = _paths[animal];
        path.ResetPath();
        // Published even if the path was already empty.
        _pathChanged.OnNext((animal, path));
    }

    private void EraseCrossedPaths(BuildingPath activePath)
    {
        // Goes over the whole active path, not just its newest cell. Resetting changes the
        // contents of the other paths but not the dictionary, so the inner loop can carry on.
        foreach (var cell in activePath.CurrentPath)
        {
            foreach (var (animal, path) in _paths)
            {
                // A shared bridge is no crossing, which matches IsCrossingExistingPath: one path
                // can run below and the other above.
                if (path != activePath && path.ContainsPosition(cell) && !_fieldViewModel.TryGetBridge(cell, out _))
                {
                    ResetAnimalPath(animal);
                }
            }
        }
    }
}
