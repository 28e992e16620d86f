using Pellowyn.Challenge;
using Pellowyn.Data.Entities;
using Pellowyn.Extensions;

namespace Pellowyn.UI.Meta;

/// <summary>One skin as a candidate for a fair.</summary>
public sealed class AnimalSelectionEntryViewModel(AnimalSkin animal, bool isAvailable, FairBonus? fairBonus)
{
    private readonly TaskSubject<AnimalSkin> _selectedAnimal = new();

    public AnimalSkin Animal => animal;

    /// <summary>False while the skin is at another fair.</summary>
    public bool IsAvailable => isAvailable;

    public FairBonus? Bonus => fairBonus;

    public bool HasBonus => Bonus is not null;

    public IAsyncEnumerable<AnimalSkin> SelectedAnimal => _selectedAnimal;

    /// <summary>Chooses the skin, unless it is away.</summary>
    public void Select()
    {
        if (IsAvailable)
        {
            _selectedAnimal.OnNext(Animal);
        }
    }
}
