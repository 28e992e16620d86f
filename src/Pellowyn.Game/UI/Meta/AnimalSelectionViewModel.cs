/*
 * Builds the sorted list of candidates once, in the constructor, and merges their choices into a
 * single stream. A pick travels from an entry's Select through its own SelectedAnimal to the one
 * here, so a listener needs no knowledge of the entries. Ending this lifetime ends the forwarding.
 */
using Pellowyn.Challenge;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>The skins that the player owns, as candidates for one fair.</summary>
public sealed class AnimalSelectionViewModel : Lifetime
{
    private readonly TaskSubject<AnimalSkin> _selectedAnimal = new();

    public AnimalSelectionViewModel(
        AnimalConfig animalConfig, IFairService fairService, ISaveService saveService, IReadOnlyCollection<FairBonus> bonuses)
    {
        var owned = saveService.Data.UnlockedAnimals;
        // The original skin is prepended because UnlockedSkins holds the further ones. A skin
        // without a matching bonus gets null, and true sorts before false in descending order.
        Animals =
        [
            .. animalConfig.Animals
                .Where(owned.ContainsKey)
                .SelectMany(animal => owned[animal].UnlockedSkins.Prepend(animal.OriginalSkin))
                .Select(skin => new AnimalSelectionEntryViewModel(
                    skin, fairService.IsAnimalAvailable(skin), bonuses.FirstOrDefault(bonus => bonus.Animal == skin)))
                .OrderByDescending(entry => entry.IsAvailable)
                .ThenByDescending(entry => entry.HasBonus),
        ];
        foreach (var entry in Animals)
        {
            // The list above is already built, so these are the very entries that the cards show
            // and click.
            entry.SelectedAnimal.Subscribe(skin => _selectedAnimal.OnNext(skin)).AddTo(this);
        }
    }

    /// <summary>Those at home before those away, and among either those with a bonus first.</summary>
    public IReadOnlyList<AnimalSelectionEntryViewModel> Animals { get; }

    public IAsyncEnumerable<AnimalSkin> SelectedAnimal => _selectedAnimal;
}
