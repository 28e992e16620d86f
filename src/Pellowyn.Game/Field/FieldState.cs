/*
 * Lays out a stage as a lookup from position to cell, which FieldViewModel questions for as long
 * as the stage lasts. The constructor first makes an empty cell for each position of the grid, and
 * Place then writes the stage's objects into them. Outside this class the cells are seen through a
 * read-only interface, so they stay as they are once the constructor is done.
 */
using Pellowyn.Data.Entities;
using Pellowyn.Engine;

namespace Pellowyn.Field;

/// <summary>The unchanging grid of a stage, column by column from the bottom left.</summary>
public sealed class FieldState
{
    private readonly Dictionary<Int2, IReadOnlyCellData> _cells = [];

    public FieldState(Stage stage)
    {
        for (var x = 0; x < stage.Width; x++)
        {
            for (var y = 0; y < stage.Height; y++)
            {
                _cells.Add(new Int2(x, y), new CellData());
            }
        }

        Place(stage);
    }

    public IReadOnlyDictionary<Int2, IReadOnlyCellData> Cells => _cells;

    /// <summary>The cells that the all-cells goal wants covered: those with ground and no obstacle.</summary>
    public List<Int2> GetCellsToUse() => [.. GetOpenCells(hasGround: true)];

    /// <summary>
    /// Runs over the grid anew each time it is enumerated. With hasGround false it yields the cells
    /// of bridges over water, as only SetBridge clears HasGround.
    /// </summary>
    internal IEnumerable<Int2> GetOpenCells(bool hasGround) =>
        _cells.Where(cell => cell.Value.Obstacle is null && cell.Value.HasGround == hasGround).Select(cell => cell.Key);

    private void Place(Stage stage)
    {
        foreach (var species in stage.Animals)
        {
            foreach (var root in species.AnimalPositions.Append(species.HomePosition))
            {
                At(root).AnimalOrHouse = species.Animal;
            }
        }

        foreach (var obstacle in stage.Obstacles)
        {
            At(obstacle.Position).Obstacle = obstacle.FieldObj;
        }

        foreach (var fence in stage.Fences)
        {
            At(fence.Position).AddFences(fence.FieldObj.Side);
        }

        foreach (var bridge in stage.Bridges)
        {
            At(bridge.Position).SetBridge(bridge.FieldObj);
        }

        foreach (var pair in stage.Portals)
        {
            // Each end stores the other one, so a portal cell answers with where a path comes out,
            // not with itself.
            At(pair.Portal.Position).Portal = pair.Portal2;
            At(pair.Portal2.Position).Portal = pair.Portal;
        }

        foreach (var item in stage.CollectableItems)
        {
            At(item.Position).CollectableItem = item;
        }
    }

    /// <summary>
    /// The cast holds because the constructor makes each value as CellData; a position outside the
    /// grid throws.
    /// </summary>
    private CellData At(Int2 position) => (CellData)_cells[position];

    private sealed class CellData : IReadOnlyCellData
    {
        private readonly List<FenceSide> _fences = [];

        public Animal? AnimalOrHouse { get; set; }

        public Obstacle? Obstacle { get; set; }

        public IReadOnlyList<FenceSide> Fences => _fences;

        public Bridge? Bridge { get; private set; }

        public LevelPortal? Portal { get; set; }

        public LevelCollectableItem? CollectableItem { get; set; }

        public bool HasGround { get; private set; } = true;

        public void AddFences(params ReadOnlySpan<FenceSide> sides) => _fences.AddRange(sides);

        public void SetBridge(Bridge bridge)
        {
            Bridge = bridge;
            if (!bridge.HasGround)
            {
                // With nothing to walk on underneath, the only way in and out is along the deck.
                HasGround = false;
                // A vertical deck fences off Left and Right. Fencing this one cell is enough,
                // since AreSeparatedByFence looks at both cells of a pair.
                AddFences(bridge.IsVertical ? [FenceSide.Left, FenceSide.Right] : [FenceSide.Top, FenceSide.Bottom]);
            }
        }
    }
}
