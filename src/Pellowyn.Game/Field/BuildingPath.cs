using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Extensions;
using Pellowyn.Vibration;

namespace Pellowyn.Field;

/// <summary>
/// One species' path and the rules of drawing it. The species' animals and its home are its roots: a path starts at one of
/// them and is complete when it holds them all.
/// </summary>
public sealed class BuildingPath(
    IReadOnlyList<Int2> rootPositions,
    Int2 mainRootPosition,
    FieldViewModel fieldViewModel,
    int goal,
    Animal animal,
    IVibrationService vibrationService)
{
    private readonly List<Int2> _rootPositions = [.. rootPositions];
    private readonly TaskSubject<AnimalConnectedToHomeEventArgs> _animalConnectedToHome = new();
    private List<Int2> _currentPath = [];

    /// <summary>Raised for every appended cell, with whether it is the first and whether the path is now complete.</summary>
    public event Action<Int2, bool, bool>? AddedToPath;

    /// <summary>The cells in drawing order. Take it afresh after a change: cutting replaces the list.</summary>
    public IReadOnlyList<Int2> CurrentPath => _currentPath;

    public IAsyncEnumerable<AnimalConnectedToHomeEventArgs> AnimalConnectedToHome => _animalConnectedToHome;

    private Int2 Last => _currentPath[^1];

    /// <summary>A path may set out from the home, but once it has arrived there it goes no further.</summary>
    private bool HasArrivedHome => _currentPath.Count > 1 && Last == mainRootPosition;

    public bool CanStartFrom(Int2 pos) => _rootPositions.Contains(pos);

    public bool ContainsPosition(Int2 pos) => _currentPath.Contains(pos);

    public bool PathIsCompleted() => CountRootsOnPath() == _rootPositions.Count;

    public bool IsConnectedPath() => CountRootsOnPath() >= 2;

    public int CountAnimalsConnectedToHome() => ContainsPosition(mainRootPosition) ? CountRootsOnPath() - 1 : 0;

    /// <summary>Whether the path covers just these cells, in any order.</summary>
    public bool IsSamePath(IReadOnlyList<Int2> positions) =>
        _currentPath.Count == positions.Count && _currentPath.TrueForAll(positions.Contains);

    /// <summary>The steps that the food on the path adds to the species' length goal.</summary>
    public int GetBonusSteps()
    {
        var bonus = 0;
        foreach (var cell in _currentPath)
        {
            bonus += fieldViewModel.TryGetCollectable(cell, animal, out var item) ? item.StepsLimitIncrease : 0;
        }

        return bonus;
    }

    /// <summary>The path without the cells it passes on the deck of a bridge.</summary>
    public IReadOnlyList<Int2> GetCurrentGroundPath() =>
        [.. _currentPath.Where((_, i) => !fieldViewModel.IsOnDeck(_currentPath, i))];

    /// <summary>The length of the ground path, which is asked for after every step and so is counted in place.</summary>
    public int CountGroundCells()
    {
        var count = 0;
        for (var i = 0; i < _currentPath.Count; i++)
        {
            count += fieldViewModel.IsOnDeck(_currentPath, i) ? 0 : 1;
        }

        return count;
    }

    /// <summary>Whether a touch that begins on this cell belongs to this path.</summary>
    public bool CanProcessFromPosition(Int2 pos) => CanStartFrom(pos) || ContainsPosition(pos);

    /// <summary>Makes the touched cell the end of the path, by continuing, starting anew or cutting.</summary>
    public void PrepareToProcess(Int2 pos)
    {
        if (!PrepareToContinue(pos) && !PrepareToStart(pos))
        {
            Cut(pos);
        }
    }

    /// <summary>Whether the path may go from its last cell to this one, forwards or back.</summary>
    public bool CanProcessPosition(Int2 pos)
    {
        if (_currentPath.Count == 0 || !fieldViewModel.IsCellAvailable(pos, animal) || !CanBeConnected(pos))
        {
            return false;
        }

        if (fieldViewModel.TryGetBridge(Last, out _) && !fieldViewModel.CanTraverseBridge(_currentPath[^2], Last, pos))
        {
            return false;
        }

        return ContainsPosition(pos) || !(IsGoalReached() || HasArrivedHome || PathIsCompleted());
    }

    /// <summary>Appends a cell that <see cref="CanProcessPosition"/> allows, or cuts the path back to it.</summary>
    public void ProcessPosition(Int2 pos)
    {
        if (pos == Last)
        {
            return;
        }

        if (!ContainsPosition(pos) || IsCrossingBridge(pos))
        {
            AddToPath(pos);
        }
        else
        {
            Cut(pos);
        }
    }

    public void ResetPath() => _currentPath.Clear();

    /// <summary>Appends the one root still missing, if a legal step leads to it.</summary>
    public bool TryAutoCompletePath()
    {
        if (_currentPath.Count == 0 || !IsNearFinalCell(out var finalPos))
        {
            return false;
        }

        AddToPath(finalPos);
        return true;
    }

    /// <summary>Carries a path that ends in the mouth of a portal through to the other end.</summary>
    public bool TryConnectPortals() => _currentPath.Count >= 2 && IsInPortalMouth(out var exit) && TryAdd(exit);

    private bool CanContinueFrom(Int2 pos)
    {
        if (_currentPath.Count == 0 || (PathIsCompleted() && (pos == _currentPath[0] || pos == Last)))
        {
            return false;
        }

        return pos == Last || (CanStartFrom(pos) && ContainsPosition(pos));
    }

    private bool PrepareToContinue(Int2 pos)
    {
        if (!CanContinueFrom(pos))
        {
            return false;
        }

        if (CanStartFrom(pos))
        {
            if (pos == _currentPath[0])
            {
                _currentPath.Reverse();
            }

            _currentPath = _currentPath[_currentPath.FindIndex(CanStartFrom)..(_currentPath.IndexOf(pos) + 1)];
        }

        return true;
    }

    private bool PrepareToStart(Int2 pos)
    {
        if (!CanStartFrom(pos))
        {
            return false;
        }

        ResetPath();
        AddToPath(pos);
        return true;
    }

    private void Cut(Int2 toPosition) => _currentPath = _currentPath[..(_currentPath.LastIndexOf(toPosition) + 1)];

    private bool CanBeConnected(Int2 next)
    {
        if (fieldViewModel.TryGetConnectedPortal(Last, out var partner) && next == partner)
        {
            return true;
        }

        return IsInPortalMouth(out _)
            ? ContainsPosition(next)
            : (next - Last).LengthSquared == 1 && !fieldViewModel.AreSeparatedByFence(Last, next);
    }

    /// <summary>Whether the path has walked into a portal and not yet come out at its other end.</summary>
    private bool IsInPortalMouth(out Int2 exit) =>
        fieldViewModel.TryGetConnectedPortal(Last, out exit) && _currentPath[^2] != exit;

    private bool IsNearFinalCell(out Int2 finalPos)
    {
        finalPos = _rootPositions.Find(root => !ContainsPosition(root));
        return Last != mainRootPosition && CountRootsOnPath() == _rootPositions.Count - 1 && CanProcessPosition(finalPos);
    }

    private bool IsGoalReached() => goal > 0 && _currentPath.Count >= goal + GetBonusSteps();

    private bool IsCrossingBridge(Int2 pos)
    {
        // From a portal's mouth any cell of the path can be reached, however far: that is a step back, never a crossing.
        if (!fieldViewModel.TryGetBridge(pos, out _) || HasArrivedHome || pos == _currentPath[^2] || IsInPortalMouth(out _))
        {
            return false;
        }

        var firstPassageIsVertical = _currentPath[_currentPath.IndexOf(pos) - 1].X == pos.X;
        return firstPassageIsVertical != (Last.X == pos.X);
    }

    private bool TryAdd(Int2 pos)
    {
        if (!CanProcessPosition(pos))
        {
            return false;
        }

        AddToPath(pos);
        return true;
    }

    private void AddToPath(Int2 pos)
    {
        vibrationService.VibrateSoft();
        _currentPath.Add(pos);
        AddedToPath?.Invoke(pos, _currentPath.Count == 1, PathIsCompleted());

        if (CanStartFrom(pos) && CountAnimalsConnectedToHome() is > 0 and var connected)
        {
            _animalConnectedToHome.OnNext(new AnimalConnectedToHomeEventArgs(animal, connected, _rootPositions.Count - 1));
        }

        if (fieldViewModel.TryGetConnectedPortal(pos, out var partner) && !ContainsPosition(partner))
        {
            TryAdd(partner);
        }
    }

    private int CountRootsOnPath()
    {
        var count = 0;
        foreach (var root in _rootPositions)
        {
            count += ContainsPosition(root) ? 1 : 0;
        }

        return count;
    }
}
