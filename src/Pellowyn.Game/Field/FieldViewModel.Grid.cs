using System.Diagnostics.CodeAnalysis;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;

namespace Pellowyn.Field;

// The questions about single cells and pairs of cells. All but HasCell take positions inside the grid.
public sealed partial class FieldViewModel
{
    /// <summary>The side of a cell that faces a neighbour; the direction is the cell minus that neighbour.</summary>
    public static FenceSide? GetFenceSide(Int2 direction) => direction switch
    {
        (0, -1) => FenceSide.Top,
        (-1, 0) => FenceSide.Right,
        (0, 1) => FenceSide.Bottom,
        (1, 0) => FenceSide.Left,
        _ => null,
    };

    public bool HasCell(Int2 pos) => _state.Cells.ContainsKey(pos);

    /// <summary>Whether the cell is one of the species' own, or holds no animal, home or obstacle.</summary>
    public bool IsCellAvailable(Int2 pos, Animal animal)
    {
        var cell = _state.Cells[pos];
        return cell.AnimalOrHouse == animal || cell is { AnimalOrHouse: null, Obstacle: null };
    }

    public bool HasBlockingFence(Int2 pos, Int2 direction) =>
        GetFenceSide(direction) is { } side && _state.Cells[pos].Fences.Contains(side);

    public bool AreSeparatedByFence(Int2 first, Int2 second) =>
        HasBlockingFence(first, first - second) || HasBlockingFence(second, second - first);

    /// <summary>A path leaves a bridge the way it came or straight on: along the deck, or on the ground under it.</summary>
    public bool CanTraverseBridge(Int2 previous, Int2 bridge, Int2 next)
    {
        var cell = _state.Cells[bridge];
        var isVertical = previous.X == next.X;
        var isStraight = isVertical || previous.Y == next.Y;
        return next == previous || (isStraight && (cell.HasGround || cell.Bridge?.IsVertical == isVertical));
    }

    /// <summary>Whether a path's cell at this index is a bridge that it enters along the deck.</summary>
    public bool IsOnDeck(IReadOnlyList<Int2> path, int index) =>
        index > 0 && TryGetBridge(path[index], out var isVertical) && isVertical == (path[index - 1].X == path[index].X);

    public bool TryGetConnectedPortal(Int2 pos, out Int2 connectedPortal)
    {
        var partner = _state.Cells[pos].Portal;
        connectedPortal = partner?.Position ?? default;
        return partner is not null;
    }

    public bool TryGetBridge(Int2 pos, out bool isVertical)
    {
        var bridge = _state.Cells[pos].Bridge;
        isVertical = bridge is { IsVertical: true };
        return bridge is not null;
    }

    /// <summary>Finds the food on a cell, if this species may take it.</summary>
    public bool TryGetCollectable(Int2 pos, Animal animal, [NotNullWhen(true)] out LevelCollectableItem? item)
    {
        item = _state.Cells[pos].CollectableItem is { } food && (food.FieldObj.Animal ?? animal) == animal ? food : null;
        return item is not null;
    }

    /// <summary>The number of cells that the all-cells goal wants covered.</summary>
    public int GetCellsGoal() => GetVisibleCells().Count();

    /// <summary>The cells with ground and no obstacle.</summary>
    public IEnumerable<Int2> GetVisibleCells() => _state.GetOpenCells(hasGround: true);

    /// <summary>The cells of bridges over water.</summary>
    public IEnumerable<Int2> GetInvisibleCells() => _state.GetOpenCells(hasGround: false);
}
