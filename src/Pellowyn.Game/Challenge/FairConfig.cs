namespace Pellowyn.Challenge;

/// <summary>The fairs, and when they and their slots open.</summary>
public sealed class FairConfig
{
    /// <summary>The number of the level whose pass opens the fairs; 0 for open from the start.</summary>
    public required int UnlockLevel { get; init; }

    /// <summary>The minutes that one advertisement takes off a countdown.</summary>
    public required int AdDecreaseM { get; init; }

    /// <summary>For each slot, the passed levels from which it is open.</summary>
    public required IReadOnlyList<int> SlotUnlocks { get; init; }

    public required IReadOnlyList<Fair> FairPool { get; init; }
}
