namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>What a generated stage is made of.</summary>
/// <param name="Cast">The species on the board.</param>
/// <param name="Difficulty">The points to aim for.</param>
public sealed record Recipe(int Width, int Height, IReadOnlyList<string> Cast, Mechanics Mechanics, int Difficulty)
{
    public int Area => Width * Height;

    public bool Has(Mechanics mechanic) => Mechanics.HasFlag(mechanic);
}
