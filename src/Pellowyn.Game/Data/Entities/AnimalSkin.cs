using Pellowyn.Engine;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field;

namespace Pellowyn.Data.Entities;

/// <summary>One look of a species.</summary>
public sealed class AnimalSkin : Asset
{
    private Animal? _animal;

    public required LocalizedString Name { get; init; }

    /// <summary>The figure on the board.</summary>
    public required ITemplate<AnimalView> AnimalPrefab { get; init; }

    /// <summary>The figure shown in menus and popups.</summary>
    public required ITemplate<SceneObject> UiPrefab { get; init; }

    public required SkinGroup Group { get; init; }

    /// <summary>The species that lists this skin.</summary>
    public Animal Animal => _animal ?? throw new InvalidOperationException($"No species lists the skin {AssetName}.");

    /// <summary>What analytics calls the skin, such as "Pig_Magic".</summary>
    public string ReportName => $"{Animal.AssetName}_{Group}";

    internal AnimalSkin GiveTo(Animal animal)
    {
        _animal = animal;
        return this;
    }
}
