using Pellowyn.Engine;

namespace Pellowyn.Input;

/// <summary>Holds the cell where the current touch began.</summary>
public sealed class PositionPicker
{
    public event Action<Int2>? PickEvent;

    public event Action<Int2>? ReleaseEvent;

    public Int2? Position { get; private set; }

    public void Pick(Int2 cell)
    {
        Position = cell;
        PickEvent?.Invoke(cell);
    }

    /// <summary>Ends the touch, if it began on this cell.</summary>
    public void Release(Int2 cell)
    {
        if (Position == cell)
        {
            Position = null;
            ReleaseEvent?.Invoke(cell);
        }
    }

    /// <summary>Forgets the cell and every handler.</summary>
    public void Reset() => (PickEvent, ReleaseEvent, Position) = (null, null, null);
}
