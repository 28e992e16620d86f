using Pellowyn.Engine.Rendering;
using Pellowyn.Field;

namespace Pellowyn.Content.Kit;

/// <summary>The sorting layers, from the back to the front.</summary>
public static class Layers
{
    public const string Backdrop = "Backdrop";
    public const string Ground = "Ground";
    public const string Paths = "Paths";
    public const string HiddenAnimals = AnimalLayers.Hidden;
    public const string Objects = "Objects";
    public const string Animals = AnimalLayers.Normal;
    public const string BigAnimals = AnimalLayers.Big;
    public const string Effects = "Effects";

    /// <summary>The shade that falls over the board behind a popup.</summary>
    public const string Shade = "Shade";

    public const string Interface = "Interface";

    /// <summary>The loader and the tutorials that outlive a scene.</summary>
    public const string Overlay = "Overlay";

    /// <summary>The notices of the game itself that may come at any moment, such as a save that failed.</summary>
    public const string Notices = "Notices";

    /// <summary>What on a phone would not be the game's: advertisements, the review sheet, the console.</summary>
    public const string Outside = "Outside";

    internal static SortingLayers All { get; } =
        new(Backdrop, Ground, Paths, HiddenAnimals, Objects, Animals, BigAnimals, Effects, Shade, Interface, Overlay, Notices, Outside);
}
