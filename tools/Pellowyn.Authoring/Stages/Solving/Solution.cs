using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>A path for each species, in the stage's order, each from the home to the last animal.</summary>
public sealed class Solution(IReadOnlyList<IReadOnlyList<CellRecord>> paths)
{
    public IReadOnlyList<IReadOnlyList<CellRecord>> Paths { get; } = paths;

    public static Solution StoredIn(StageRecord stage) => new([.. stage.Animals.Select(animal => animal.Solution)]);

    public bool IsSameAs(Solution other) => Paths.Zip(other.Paths).All(pair => pair.First.SequenceEqual(pair.Second));
}
