namespace Pellowyn.Data.Entities;

/// <summary>A kind of thing that blocks its cell.</summary>
public sealed class Obstacle : FieldObject;
