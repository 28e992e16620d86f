namespace Pellowyn.Data.Entities;

/// <summary>A kind of bridge; paths run straight through its cell.</summary>
public sealed class Bridge : FieldObject
{
    /// <summary>Whether the deck runs along the y axis.</summary>
    public required bool IsVertical { get; init; }

    /// <summary>Whether a path may pass under the deck.</summary>
    public required bool HasGround { get; init; }
}
