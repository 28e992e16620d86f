namespace Pellowyn.StageFormat;

/// <summary>The names that a stage file may use.</summary>
public static class StageKinds
{
    /// <summary>Food that every species may take.</summary>
    public const string AnyFood = "AnyFood";

    /// <summary>The species, in the order in which they join the game.</summary>
    public static IReadOnlyList<string> Species { get; } = ["Rabbit", "Pig", "Duck", "Sheep", "Cat", "Fox", "Frog", "Cow"];

    public static IReadOnlyList<string> Obstacles { get; } = ["Rock", "Bush", "Stump", "Water"];

    /// <summary>The fences, clockwise from the top.</summary>
    public static IReadOnlyList<string> Fences { get; } = ["FenceTop", "FenceRight", "FenceBottom", "FenceLeft"];

    public static IReadOnlyList<string> Bridges { get; } =
        ["BridgeVertical", "BridgeHorizontal", "WaterBridgeVertical", "WaterBridgeHorizontal"];

    public static IReadOnlyList<string> Portals { get; } = ["PortalBlue", "PortalOrange"];

    public static IReadOnlyList<string> Food { get; } = [.. Species.Select(FoodOf), AnyFood];

    public static IReadOnlyList<string> Gifts { get; } = ["BoosterHint", "BoosterAddTime", "BoosterRecovery"];

    public static string FoodOf(string species) => species + "Food";
}
