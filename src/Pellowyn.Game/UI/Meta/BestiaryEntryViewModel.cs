using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;

namespace Pellowyn.UI.Meta;

/// <summary>What one card of the bestiary shows.</summary>
public sealed class BestiaryEntryViewModel(AnimalSkin animalSkin, bool isLocked, string? unlockLevel, Animal animal)
{
    public Animal Animal => animal;

    public AnimalSkin AnimalSkin => animalSkin;

    public ReactiveProperty<bool> IsLocked { get; } = new(isLocked);

    /// <summary>The number of the level that brings the animal; only on the original skin of one the player lacks.</summary>
    public string? UnlockLevel => unlockLevel;
}
