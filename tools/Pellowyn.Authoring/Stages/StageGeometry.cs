using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages;

/// <summary>What the solver, the generator and the checks all ask about cells and stages.</summary>
public static class StageGeometry
{
    public static CellRecord Moved(this CellRecord cell, int dx, int dy) => new(cell.X + dx, cell.Y + dy);

    public static int DistanceTo(this CellRecord cell, CellRecord other) =>
        Math.Abs(cell.X - other.X) + Math.Abs(cell.Y - other.Y);

    /// <summary>Whether the two cells are the same, or share a side or a corner.</summary>
    public static bool Touches(this CellRecord cell, CellRecord other) =>
        Math.Abs(cell.X - other.X) <= 1 && Math.Abs(cell.Y - other.Y) <= 1;

    public static bool IsVertical(this PlacedRecord bridge) => bridge.FieldObj.EndsWith("Vertical", StringComparison.Ordinal);

    public static bool HasGround(this PlacedRecord bridge) => !bridge.FieldObj.StartsWith("Water", StringComparison.Ordinal);

    public static bool Feeds(this CollectableRecord food, string species) =>
        food.FieldObj == StageKinds.AnyFood || food.FieldObj == StageKinds.FoodOf(species);

    /// <summary>Every cell of the grid, row by row from the bottom.</summary>
    public static IEnumerable<CellRecord> Cells(this StageRecord stage) =>
        Enumerable.Range(0, stage.Width * stage.Height).Select(index => new CellRecord(index % stage.Width, index / stage.Width));

    public static IEnumerable<CellRecord> PortalCells(this StageRecord stage) =>
        stage.Portals.SelectMany(pair => new[] { pair.Portal.Position, pair.Portal2.Position });

    /// <summary>Whether a cell shares a side with a bridge that has ground.</summary>
    public static bool IsBesideCrossing(this StageRecord stage, CellRecord cell) =>
        stage.Bridges.Any(bridge => bridge.HasGround() && bridge.Position.DistanceTo(cell) == 1);
}
