using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Field;

/// <summary>Relays the path streams of whichever board is current, so that listeners subscribe once for the whole run.</summary>
public sealed class PathEvents : LifetimeAsset
{
    private readonly TaskSubject _pathsChanged = new();
    private readonly TaskSubject<(Animal Animal, BuildingPath Path)> _animalPathChanged = new();
    private readonly TaskSubject<(Animal Animal, BuildingPath Path)> _pathCompleted = new();
    private readonly TaskSubject<CellAddedEventArgs> _cellAddedToPath = new();
    private readonly Lifetime _pathsChangedRelay = new();
    private readonly Lifetime _pathRelays = new();

    public PathEvents()
    {
        _pathsChangedRelay.AddTo(this);
        _pathRelays.AddTo(this);
    }

    /// <summary>Follows every touch event that the board handled, whether or not it changed anything.</summary>
    public IAsyncEnumerable<Unit> PathsChanged => _pathsChanged;

    public IAsyncEnumerable<(Animal Animal, BuildingPath Path)> AnimalPathChanged => _animalPathChanged;

    /// <summary>Follows every step that leaves the path being drawn complete.</summary>
    public IAsyncEnumerable<(Animal Animal, BuildingPath Path)> PathCompleted => _pathCompleted;

    public IAsyncEnumerable<CellAddedEventArgs> CellAddedToPath => _cellAddedToPath;

    public void SetPathsChangedEvent(IAsyncEnumerable<Unit> source)
    {
        _pathsChangedRelay.Reset();
        source.Subscribe(value => _pathsChanged.OnNext(value)).AddTo(_pathsChangedRelay);
    }

    public void SetEvents(
        IAsyncEnumerable<(Animal, BuildingPath)> animalPathChanged,
        IAsyncEnumerable<(Animal, BuildingPath)> pathCompleted,
        IAsyncEnumerable<CellAddedEventArgs> cellAddedToPath)
    {
        _pathRelays.Reset();
        animalPathChanged.Subscribe(value => _animalPathChanged.OnNext(value)).AddTo(_pathRelays);
        pathCompleted.Subscribe(value => _pathCompleted.OnNext(value)).AddTo(_pathRelays);
        cellAddedToPath.Subscribe(value => _cellAddedToPath.OnNext(value)).AddTo(_pathRelays);
    }
}
