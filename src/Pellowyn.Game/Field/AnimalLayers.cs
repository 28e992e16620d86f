namespace Pellowyn.Field;

/// <summary>The sorting layers between which an animal moves; the content gives their order.</summary>
public static class AnimalLayers
{
    /// <summary>Behind homes and the decks of bridges.</summary>
    public const string Hidden = "HiddenAnimals";

    public const string Normal = "Animals";

    /// <summary>In front of the other animals.</summary>
    public const string Big = "BigAnimals";
}
