using System.Text.Json.Serialization;
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;

namespace Pellowyn.Save;

/// <summary>The saved state of one unlocked animal.</summary>
public sealed class AnimalData : IJsonOnSerializing
{
    private readonly List<AnimalSkin> _unlockedSkins = [];

    /// <summary>The file's form of <see cref="UnlockedSkins"/>.</summary>
    [JsonInclude]
    [JsonPropertyName("UnlockedSkins")]
    private List<string?>? SkinNames { get; set; }

    /// <summary>The file's form of <see cref="CurrentSkin"/>.</summary>
    [JsonInclude]
    [JsonPropertyName("CurrentSkin")]
    private string CurrentSkinName { get; set; } = "";

    /// <summary>Set until the player has seen the animal in the bestiary.</summary>
    public ReactiveProperty<bool> IsNewAnimal { get; init; } = new(false);

    /// <summary>Set until the player has seen the newest skin.</summary>
    public ReactiveProperty<bool> HasNewSkin { get; init; } = new(false);

    /// <summary>The additional skins in the order they were unlocked; the original is always owned and never listed.</summary>
    [JsonIgnore]
    public IReadOnlyList<AnimalSkin> UnlockedSkins => _unlockedSkins;

    /// <summary>The skin the animal wears; the record sets it before it hands this entry out.</summary>
    [JsonIgnore]
    public ReactiveProperty<AnimalSkin> CurrentSkin { get; } = new(null!);

    /// <summary>Unlocks a skin and reports it; it is neither marked new nor saved.</summary>
    public void AddSkin(Animal animal, AnimalSkin animalSkin)
    {
        _unlockedSkins.Add(animalSkin);
        ReportCollected(animal, animalSkin);
    }

    void IJsonOnSerializing.OnSerializing()
    {
        SkinNames = [.. _unlockedSkins.Select(skin => skin.AssetName)];
        CurrentSkinName = CurrentSkin.Value?.AssetName ?? "";
    }

    internal static void ReportCollected(Animal animal, AnimalSkin skin) =>
        AnalyticsController.Instance.TrackEvent(Constants.NewAnimal, new() { ["animal"] = $"{animal.AssetName}_{skin.Group}" });

    /// <summary>Turns the names that were read into assets, and adds what is dropped to <paramref name="losses"/>.</summary>
    internal void ResolveNames(Animal animal, AnimalConfig config, List<string> losses)
    {
        if (SkinNames is null)
        {
            losses.Add($"the missing skins of {animal.AssetName}");
        }

        _unlockedSkins.AddRange((SkinNames ?? []).Select(name => GetSkinById(config, name, losses)).OfType<AnimalSkin>());

        var wearsOriginal = string.IsNullOrEmpty(CurrentSkinName) || CurrentSkinName == animal.OriginalSkin.AssetName;
        CurrentSkin.Value = (wearsOriginal ? null : GetSkinById(config, CurrentSkinName, losses)) ?? animal.OriginalSkin;
    }

    private static AnimalSkin? GetSkinById(AnimalConfig config, string? name, List<string> losses)
    {
        var skin = config.Animals.SelectMany(animal => animal.AdditionalSkins).FirstOrDefault(known => known.AssetName == name);
        if (skin is null)
        {
            losses.Add($"the unknown skin \"{name}\"");
        }

        return skin;
    }
}
