namespace Pellowyn.Authoring.Stages.Solving;

/// <summary>What is known about one node of a half-solved puzzle.</summary>
internal struct NodeState
{
    /// <summary>The bit in <see cref="Owners"/> that says the node may stay empty; the eight below it are the species.</summary>
    public const int Nobody = 1 << 8;

    /// <summary>The set of species whose path may hold the node.</summary>
    public int Owners;

    /// <summary>For the end of a laid piece of path, the piece's other end.</summary>
    public int FarEnd;

    /// <summary>For the end of a laid piece of path, what its length and its food come to, read from there.</summary>
    public Tally Tally;

    public byte Laid;

    public byte Open;

    /// <summary>The bounds on a path's edges here: 1 at its home and its last animal, 2 anywhere else.</summary>
    public byte Fewest, Most;

    public readonly bool IsUsed => (Owners & Nobody) == 0;
}
