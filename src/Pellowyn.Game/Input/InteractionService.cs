/*
 * Turns picks, hover changes and releases into three streams: a touch has started, has gone on to
 * a cell, or has finished. HandlePick attaches the hover and release handlers for one touch, and
 * ResetInteraction detaches them. The handlers report only while the lock count is zero; the
 * level's state changes that count through SetActive, as other callers can.
 */
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Input.Abstract;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Input;

/// <inheritdoc cref="IInteractionService"/>
public sealed class InteractionService : Lifetime, IInteractionService
{
    private readonly TaskSubject<Int2> _interactionStarted = new();
    private readonly TaskSubject<Int2> _interactionContinues = new();
    private readonly TaskSubject<(Int2, bool)> _interactionFinished = new();
    /// <summary>
    /// True once a hover change has reported a cell during the current touch; it becomes HasMoved.
    /// </summary>
    private bool _hasInteraction;
    private int _lockCount;

    public InteractionService(PositionPicker picker, CellHover hover, ILevelStateService levelStateService)
    {
        Picker = picker;
        Hover = hover;
        Picker.PickEvent += HandlePick;
        levelStateService.State
            .Select(status => status is LevelStatus.Started or LevelStatus.Recovered)
            .DistinctUntilChanged()
            .Subscribe(SetActive)
            .AddTo(this);
    }

    public PositionPicker Picker { get; }

    public CellHover Hover { get; }

    public IAsyncEnumerable<Int2> InteractionStarted => _interactionStarted;

    public IAsyncEnumerable<Int2> InteractionContinues => _interactionContinues;

    /// <summary>
    /// Cell is where the touch began, because the picker raises its release only for that cell.
    /// </summary>
    public IAsyncEnumerable<(Int2 Cell, bool HasMoved)> InteractionFinished => _interactionFinished;

    public void ResetInteraction()
    {
        _hasInteraction = false;
        Hover.PositionChanged -= HandleHoverChanged;
        Picker.ReleaseEvent -= HandleRelease;
    }

    /// <summary>
    /// Locks add up: two calls with false make the count 2, and it then takes two calls with true
    /// to unlock. An extra true stays at 0 and is not saved up against a later lock.
    /// </summary>
    public void SetActive(bool isActive) => _lockCount = isActive ? Math.Max(0, _lockCount - 1) : _lockCount + 1;

    public bool IsActive() => _lockCount == 0;

    public void ResetLocks() => _lockCount = 0;

    /// <summary>
    /// While no cell is hovered, the start cell stands in for it.
    /// </summary>
    public bool IsInteracting(Int2 pos) => IsActive() && Picker.Position is { } start && (Hover.HoverPosition ?? start) == pos;

    public override void Dispose()
    {
        Picker.PickEvent -= HandlePick;
        base.Dispose();
    }

    private void HandlePick(Int2 cell)
    {
        if (!IsActive())
        {
            return;
        }

        // Detaches handlers left by a touch that never got its release; they would otherwise run
        // twice.
        ResetInteraction();
        Hover.PositionChanged += HandleHoverChanged;
        Picker.ReleaseEvent += HandleRelease;
        _interactionStarted.OnNext(cell);
    }

    private void HandleHoverChanged()
    {
        if (!IsActive())
        {
            return;
        }

        if (Picker.Position is null)
        {
            Hover.PositionChanged -= HandleHoverChanged;
        }
        else if (Hover.HoverPosition is { } cell)
        {
            _hasInteraction = true;
            _interactionContinues.OnNext(cell);
        }
    }

    private void HandleRelease(Int2 cell)
    {
        if (!IsActive())
        {
            return;
        }

        // Read before ResetInteraction clears it.
        var hasMoved = _hasInteraction;
        ResetInteraction();
        _interactionFinished.OnNext((cell, hasMoved));
    }
}
