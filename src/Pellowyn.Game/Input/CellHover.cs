using Pellowyn.Engine;

namespace Pellowyn.Input;

/// <summary>Holds the cell under the moving finger.</summary>
public sealed class CellHover
{
    public event Action? PositionChanged;

    public Int2? HoverPosition { get; private set; }

    public void ChangePosition(Int2? cell)
    {
        if (cell != HoverPosition)
        {
            HoverPosition = cell;
            PositionChanged?.Invoke();
        }
    }

    /// <summary>Forgets the cell and every handler.</summary>
    public void Reset() => (PositionChanged, HoverPosition) = (null, null);
}
