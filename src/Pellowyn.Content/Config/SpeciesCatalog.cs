/*
 * Reads the species, builds each one's skins and home, and splits them into those a player has
 * from the start and those that a stage unlocks. Animals need their templates while they are read,
 * but their skins look up the finished animal only later, through a callback. Other catalogs share
 * the Animal objects made here.
 */
using Pellowyn.Content.Field;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Localization;
using Pellowyn.GameRuntime;
using Pellowyn.StageFormat;

namespace Pellowyn.Content.Config;

/// <summary>The species with their skins, and the stages that unlock them.</summary>
public sealed class SpeciesCatalog
{
    private readonly Templates _templates;

    public SpeciesCatalog(ConfigValue file, Templates templates)
    {
        // Must come before the species are read, because Skin uses the templates.
        _templates = templates;
        // One stage number serves every species; only the level differs.
        var stage = file["UnlockingStage"].Number(min: 1);
        var species = file["Species"].DistinctList(
            entry => (Animal: ReadAnimal(entry), Level: entry["JoinsAtLevel"].Number()), entry => entry.Animal.AssetName);
        // Names are already known to be valid and distinct, so an equal count proves that no
        // species is missing. The second test makes sure that the player starts with at least one
        // animal.
        if (species.Count != StageKinds.Species.Count || species.TrueForAll(entry => entry.Level > 0))
        {
            throw file["Species"].Refused(
                $"expected each of {string.Join(", ", StageKinds.Species)}, and one that joins at level 0");
        }

        Config = new AnimalConfig
        {
            Animals = [.. species.Select(entry => entry.Animal)],
            DefaultAnimals = [.. species.Where(entry => entry.Level == 0).Select(entry => entry.Animal)],
        };
        // Species that join at level 0 get no unlock. The file counts levels and stages as people
        // do, so the index is converted before it is stored.
        Unlocks = species.FindAll(entry => entry.Level > 0)
            .ConvertAll(entry =>
                new LevelsConfig.AnimalUnlock(entry.Animal, new LevelIndex(entry.Level, stage).ConvertFromHuman()));
    }

    public AnimalConfig Config { get; }

    public IReadOnlyList<LevelsConfig.AnimalUnlock> Unlocks { get; }

    /// <summary>Every skin of every species, the original ones included.</summary>
    public IEnumerable<AnimalSkin> Skins => Config.AllSkins;

    /// <summary>
    /// Works only once Config is set, and throws InvalidOperationException for an unknown name.
    /// </summary>
    public Animal this[string name] => Config.Animals.First(animal => animal.AssetName == name);

    private Animal ReadAnimal(ConfigValue entry)
    {
        var name = entry["Name"].OneOf(StageKinds.Species);
        return new Animal
        {
            AssetName = name,
            Color = entry["Color"].Color(),
            TrackColor = entry["TrackColor"].Color(),
            HomePrefab = HomeTemplate.Create(name, entry["Color"].Color()),
            OriginalSkin = Skin(name, SkinGroup.Original),
            AdditionalSkins = [.. Enum.GetValues<SkinGroup>().Except([SkinGroup.Original]).Select(group => Skin(name, group))],
        };
    }

    /// <summary>
    /// The callback delays the lookup of the animal, which doesn't exist yet while its skins are
    /// made; calling it during the constructor would fail on the unset Config. Asset name and text
    /// key share one pattern: species Cat in group Original gives CatOriginal and skin.CatOriginal.
    /// </summary>
    private AnimalSkin Skin(string species, SkinGroup group) => new()
    {
        AssetName = $"{species}{group}",
        Name = new LocalizedString($"skin.{species}{group}"),
        Group = group,
        AnimalPrefab = AnimalTemplate.Create(_templates.Figures, species, group, () => this[species]),
        UiPrefab = _templates.Figures.UiPicture(species, group),
    };
}
