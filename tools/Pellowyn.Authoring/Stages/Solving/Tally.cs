namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>A hash of a piece of path that tells only its length and where food and roots lie on it.</summary>
/// <param name="Shift">What the sum of a following piece is multiplied by.</param>
internal readonly record struct Tally(long Sum, long Shift)
{
    private const long Base = 0x2545F4914F6CDD1D;

    /// <summary>A node that counts for nothing but length.</summary>
    public static Tally Plain => new(1, Base);

    public static Tally Of(int node) => new((long)Hash.Mix(0, node), Base);

    /// <summary>The tally of this piece with another laid on to its far end.</summary>
    public Tally Then(Tally next) => new(Sum + (Shift * next.Sum), Shift * next.Shift);
}
