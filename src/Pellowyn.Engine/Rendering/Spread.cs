namespace Pellowyn.Engine.Rendering;

/// <summary>A range from which each particle takes a value of its own.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    internal float At(float share) => float.Lerp(Min, Max, share);
}
