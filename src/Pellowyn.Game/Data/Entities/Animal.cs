using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field;

namespace Pellowyn.Data.Entities;

/// <summary>A species.</summary>
public sealed class Animal : FieldEntity
{
    /// <summary>Tints the cells of the species' path and its goals.</summary>
    public required Color Color { get; init; }

    /// <summary>The colour of the path's line.</summary>
    public required Color TrackColor { get; init; }

    public required ITemplate<HomeView> HomePrefab { get; init; }

    /// <summary>The skin that every owner of the species has.</summary>
    public required AnimalSkin OriginalSkin
    {
        get;
        init => field = value.GiveTo(this);
    }

    /// <summary>The skins that pulls hand out.</summary>
    public IReadOnlyList<AnimalSkin> AdditionalSkins
    {
        get;
        init => field = [.. value.Select(skin => skin.GiveTo(this))];
    } = [];

    /// <summary>A new list of the original skin followed by the additional ones.</summary>
    public List<AnimalSkin> AllSkins => [OriginalSkin, .. AdditionalSkins];
}
