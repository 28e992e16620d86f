namespace Pellowyn.Data.Entities;

/// <summary>A kind of food.</summary>
public sealed class CollectableItem : FieldObject
{
    /// <summary>The species it counts for; none means every species.</summary>
    public Animal? Animal { get; init; }
}
