using System.Text.Json;

namespace Pellowyn.StageFormat;

/// <summary>Maps the JSON of a stage to its record, by hand because a reflecting serializer would slow the start.</summary>
internal static class StageReader
{
    public static StageRecord Read(JsonElement element) => JsonFields.Read(element, "a stage", Stage);

    private static StageRecord Stage(JsonFields fields) => new()
    {
        Name = fields.OptionalText("Name") ?? "",
        Width = fields.Number("Width"),
        Height = fields.Number("Height"),
        Stars = fields.Number("Stars"),
        UseAllCellsGoal = fields.Flag("UseAllCellsGoal", fallback: true),
        UseCollectableItemsGoals = fields.Flag("UseCollectableItemsGoals"),
        UseAnimalsGoals = fields.Flag("UseAnimalsGoals"),
        UseStepsCountGoal = fields.Flag("UseStepsCountGoal"),
        StepsCountGoal = fields.Number("StepsCountGoal"),
        UseTimer = fields.Flag("UseTimer"),
        Timer = fields.Number("Timer"),
        Tutorial = fields.OptionalText("Tutorial"),
        Animals = fields.Objects("Animals", Animal),
        Obstacles = fields.Objects("Obstacles", Obstacle),
        Fences = fields.Objects("Fences", Placed),
        Bridges = fields.Objects("Bridges", Placed),
        Portals = fields.Objects("Portals", PortalSet),
        CollectableItems = fields.Objects("CollectableItems", Collectable),
        Rewards = fields.Objects("Rewards", Reward),
    };

    private static AnimalRecord Animal(JsonFields fields) => new(
        fields.Text("Animal"),
        fields.Number("Goal"),
        fields.Cell("HomePosition"),
        fields.Cells("AnimalPositions"),
        fields.Cells("Solution"));

    private static PlacedRecord Placed(JsonFields fields) => new(fields.Text("FieldObj"), fields.Cell("Position"));

    private static ObstacleRecord Obstacle(JsonFields fields) =>
        new(fields.Text("FieldObj"), fields.Cell("Position"), fields.Number("RotationCount"));

    private static PortalSetRecord PortalSet(JsonFields fields) =>
        new(fields.Object("Portal", Placed), fields.Object("Portal2", Placed));

    private static CollectableRecord Collectable(JsonFields fields) =>
        new(fields.Text("FieldObj"), fields.Cell("Position"), fields.Number("StepsLimitIncrease"));

    private static RewardRecord Reward(JsonFields fields) => new(fields.Text("Gift"), fields.Number("Amount"));
}
