/*
 * Builds the list of cards once from the save, each animal's original skin ahead of its additional
 * ones. After that only the lock flags change: a pull that brings a new skin opens the matching
 * cards through their reactive property, so the list itself is never rebuilt.
 */
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.Gacha;
using Pellowyn.Gacha.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>A card for every skin of every animal; pulls unlock them as they happen.</summary>
public sealed class BestiaryViewModel : Lifetime
{
    public BestiaryViewModel(
        IEnumerable<Animal> animals, LevelsConfig levelsConfig, ISaveService saveService, IGachaService gachaService)
    {
        var owned = saveService.Data.UnlockedAnimals;
        Entries = [.. animals.SelectMany(animal => CreateEntries(animal, owned.GetValueOrDefault(animal), levelsConfig))];
        gachaService.PullResult.Where(result => result.IsNewSkin).Subscribe(Unlock).AddTo(this);
    }

    public IReadOnlyList<BestiaryEntryViewModel> Entries { get; }

    private static IEnumerable<BestiaryEntryViewModel> CreateEntries(Animal animal, AnimalData? owned, LevelsConfig levelsConfig)
    {
        // Stays null for an owned animal and for one that no level brings; the card then has no
        // level to name.
        var unlock = owned is null ? levelsConfig.AnimalUnlockLevels.FirstOrDefault(entry => entry.Animal == animal) : null;
        yield return new(animal.OriginalSkin, isLocked: owned is null, unlock?.Index.ConvertToHuman().Level.ToText(), animal);
        foreach (var skin in animal.AdditionalSkins)
        {
            yield return new(skin, isLocked: owned?.UnlockedSkins.Contains(skin) != true, unlockLevel: null, animal);
        }
    }

    private void Unlock(PullResult result)
    {
        // A pull of an additional skin for a new animal opens two cards, the original skin's and
        // the pulled one's.
        var newAnimal = result.IsNewAnimal ? result.Animal?.OriginalSkin : null;
        foreach (var entry in Entries.Where(entry => entry.AnimalSkin == newAnimal || entry.AnimalSkin == result.Skin))
        {
            entry.IsLocked.Value = false;
        }
    }
}
