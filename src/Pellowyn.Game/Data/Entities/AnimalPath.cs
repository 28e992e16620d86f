using Pellowyn.Engine;

namespace Pellowyn.Data.Entities;

/// <summary>The cells of one species' path in drawing order, as a tutorial shows it.</summary>
public readonly record struct AnimalPath(Animal Animal, IReadOnlyList<Int2> Path);
