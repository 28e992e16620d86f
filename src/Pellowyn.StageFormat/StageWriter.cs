using System.Text.Json;

namespace Pellowyn.StageFormat;

/// <summary>Writes stages as their files hold them: defaults left out, and a line for each species and kind of object.</summary>
public static class StageWriter
{
    public static string Write(IEnumerable<StageRecord> stages) => $"[\n{string.Join(",\n", stages.Select(Write))}\n]\n";

    public static string Write(StageRecord stage)
    {
        string?[] settings =
        [
            Field("Name", Text(stage.Name)),
            Field("Width", stage.Width),
            Field("Height", stage.Height),
            Field("Stars", stage.Stars),
            stage.UseAllCellsGoal ? null : Field("UseAllCellsGoal", "false"),
            Flag("UseCollectableItemsGoals", stage.UseCollectableItemsGoals),
            Flag("UseAnimalsGoals", stage.UseAnimalsGoals),
            Flag("UseStepsCountGoal", stage.UseStepsCountGoal),
            Field("StepsCountGoal", stage.StepsCountGoal),
            Flag("UseTimer", stage.UseTimer),
            Field("Timer", stage.Timer),
            stage.Tutorial is null ? null : Field("Tutorial", Text(stage.Tutorial)),
        ];
        string?[] lines =
        [
            Join(",", settings),
            Field("Animals", $"[{Join(",", stage.Animals.Select(animal => "\n      " + Animal(animal)))}]"),
            List("Obstacles", stage.Obstacles, Obstacle),
            List("Fences", stage.Fences, Placed),
            List("Bridges", stage.Bridges, Placed),
            List("Portals", stage.Portals, Portals),
            List("CollectableItems", stage.CollectableItems, Food),
            List("Rewards", stage.Rewards, reward => Object(Field("Gift", Text(reward.Gift)), Field("Amount", reward.Amount))),
        ];
        return $"  {{{Join(",\n    ", lines)}}}";
    }

    /// <summary>A line that gives how many solutions a stage has and, with the species' paths in order, one of them.</summary>
    public static string WriteAnswer(StageRecord stage, int solutions, IEnumerable<IEnumerable<CellRecord>> paths) => Object(
        Field("Name", Text(stage.Name)),
        Field("Solutions", $"{solutions}"),
        Field("Solution", Object([.. stage.Animals.Zip(paths, (animal, path) => Field(animal.Animal, Cells(path)))])));

    private static string Animal(AnimalRecord animal) => Object(
        Field("Animal", Text(animal.Animal)),
        Field("Goal", animal.Goal),
        Field("HomePosition", $"{animal.HomePosition}"),
        Field("AnimalPositions", Cells(animal.AnimalPositions)),
        Field("Solution", Cells(animal.Solution)));

    private static string Obstacle(ObstacleRecord obstacle) =>
        Placed(obstacle.FieldObj, obstacle.Position, Field("RotationCount", obstacle.RotationCount));

    private static string Portals(PortalSetRecord pair) =>
        Object(Field("Portal", Placed(pair.Portal)), Field("Portal2", Placed(pair.Portal2)));

    private static string Food(CollectableRecord food) =>
        Placed(food.FieldObj, food.Position, Field("StepsLimitIncrease", food.StepsLimitIncrease));

    private static string Placed(PlacedRecord placed) => Placed(placed.FieldObj, placed.Position, null);

    private static string Placed(string kind, CellRecord position, string? extra) =>
        Object(Field("FieldObj", Text(kind)), Field("Position", $"{position}"), extra);

    private static string? List<T>(string name, IReadOnlyList<T> items, Func<T, string> write) =>
        items.Count == 0 ? null : Field(name, $"[{Join(",", items.Select(write))}]");

    private static string Cells(IEnumerable<CellRecord> cells) => $"[{string.Join(",", cells)}]";

    private static string Object(params string?[] fields) => $"{{{Join(",", fields)}}}";

    private static string Text(string text) => $"\"{JsonEncodedText.Encode(text)}\"";

    private static string? Flag(string name, bool value) => value ? Field(name, "true") : null;

    private static string? Field(string name, int value) =>
        value == 0 ? null : Field(name, FormattableString.Invariant($"{value}"));

    private static string Field(string name, string json) => $"\"{name}\":{json}";

    private static string Join(string separator, IEnumerable<string?> parts) => string.Join(separator, parts.OfType<string>());
}
