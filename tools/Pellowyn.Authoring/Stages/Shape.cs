using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages;

/// <summary>Tells whether two stages are one puzzle in two guises.</summary>
public static class Shape
{
    private const int Symmetries = 8;

    /// <summary>
    /// A text that is the same for stages that differ only by turning, mirroring, swapping species, the look of obstacles, the
    /// numbers of their goals, or which end of a lone animal's path is the home.
    /// </summary>
    public static string Of(StageRecord stage) =>
        Enumerable.Range(0, Symmetries).Select(symmetry => Describe(stage, symmetry)).Min(StringComparer.Ordinal)!;

    private static string Describe(StageRecord stage, int symmetry)
    {
        var (mirrorsX, mirrorsY, transposes) = ((symmetry & 1) != 0, (symmetry & 2) != 0, (symmetry & 4) != 0);
        return string.Join(
            "|",
            transposes ? (stage.Height, stage.Width) : (stage.Width, stage.Height),
            Sorted(stage.Animals.Select(animal => animal.AnimalPositions.Count == 1
                ? Cells(animal.HomePosition, animal.AnimalPositions[0])
                : Cell(animal.HomePosition) + Cells([.. animal.AnimalPositions]))),
            Cells([.. stage.Obstacles.Select(obstacle => obstacle.Position)]),
            Sorted(stage.Fences.Select(Border.Of).Select(border => Cells(border.Low, border.High))),
            Sorted(stage.Bridges.Select(Bridge)),
            Sorted(stage.Portals.Select(pair => Cells(pair.Portal.Position, pair.Portal2.Position))),
            Cells([.. stage.CollectableItems.Select(food => food.Position)]));

        string Bridge(PlacedRecord bridge) => $"{Cell(bridge.Position)}{bridge.HasGround()}{bridge.IsVertical() != transposes}";

        string Cells(params CellRecord[] cells) => Sorted(cells.Select(Cell));

        string Cell(CellRecord cell)
        {
            var (x, y) = (mirrorsX ? stage.Width - 1 - cell.X : cell.X, mirrorsY ? stage.Height - 1 - cell.Y : cell.Y);
            return (transposes ? new CellRecord(y, x) : new CellRecord(x, y)).ToString();
        }
    }

    private static string Sorted(IEnumerable<string> parts) => $"({string.Concat(parts.Order(StringComparer.Ordinal))})";
}
