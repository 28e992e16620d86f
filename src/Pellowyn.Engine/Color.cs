namespace Pellowyn.Engine;

/// <summary>A colour with channels from 0 to 1 and straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    /// <summary>An opaque colour from a number such as <c>0xFFA531</c>.</summary>
    public static Color FromRgb(uint rgb) => new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The opaque colour of the same hue with its saturation and its value multiplied, neither clamped.</summary>
    public Color ScaleSaturationAndValue(float saturation, float value)
    {
        var brightest = MathF.Max(R, MathF.Max(G, B));
        return new Color(Scale(R), Scale(G), Scale(B));

        float Scale(float channel) => value * (brightest - ((brightest - channel) * saturation));
    }
}
