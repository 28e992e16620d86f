namespace Pellowyn.Engine;

/// <summary>A position or an offset on a grid; y grows upwards.</summary>
public readonly record struct Int2(int X, int Y)
{
    public static Int2 Zero => default;

    public int LengthSquared => (X * X) + (Y * Y);

    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public override string ToString() => $"({X}, {Y})";
}
