using Pellowyn.Data.Entities;

namespace Pellowyn.Field;

/// <summary>A path now joins a species' home to some of its animals.</summary>
public sealed class AnimalConnectedToHomeEventArgs(Animal animal, int animalsInPath, int animalsTotal) : EventArgs
{
    public Animal Animal { get; } = animal;

    public int AnimalsInPath { get; } = animalsInPath;

    public int AnimalsTotal { get; } = animalsTotal;
}
