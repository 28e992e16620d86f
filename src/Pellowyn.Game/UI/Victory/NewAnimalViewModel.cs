using Pellowyn.Data.Entities;

namespace Pellowyn.UI.Victory;

/// <summary>The animal that a win unlocks.</summary>
public sealed record NewAnimalViewModel(Animal Animal);
