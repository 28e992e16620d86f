using Pellowyn.Engine;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Input.Abstract;

/// <summary>The finger on the board as streams of cells, and the lock that keeps it off.</summary>
public interface IInteractionService : ILifetime
{
    PositionPicker Picker { get; }

    CellHover Hover { get; }

    /// <summary>The cell where a drag began.</summary>
    IAsyncEnumerable<Int2> InteractionStarted { get; }

    /// <summary>Each cell that the moving finger comes onto, the first one included.</summary>
    IAsyncEnumerable<Int2> InteractionContinues { get; }

    /// <summary>The cell where the released drag began, and whether the finger moved over the board meanwhile.</summary>
    IAsyncEnumerable<(Int2 Cell, bool HasMoved)> InteractionFinished { get; }

    /// <summary>Drops the rest of the current drag, its release included.</summary>
    void ResetInteraction();

    /// <summary>False takes a lock and true gives one back; touches count only while nobody holds one.</summary>
    void SetActive(bool isActive);

    /// <summary>Whether the finger is on this cell.</summary>
    bool IsInteracting(Int2 pos);
}
