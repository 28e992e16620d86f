using Pellowyn.Data.Entities;

namespace Pellowyn.Data.Configs;

/// <summary>Every species, and those a new player starts with.</summary>
public sealed class AnimalConfig
{
    public required IReadOnlyList<Animal> Animals { get; init; }

    public required IReadOnlyList<Animal> DefaultAnimals { get; init; }

    /// <summary>Every skin of every species, the original ones included.</summary>
    public IEnumerable<AnimalSkin> AllSkins => Animals.SelectMany(animal => animal.AllSkins);

    public AnimalSkin? FindSkin(string? assetName) => AllSkins.FirstOrDefault(skin => skin.AssetName == assetName);
}
