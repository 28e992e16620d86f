namespace Pellowyn.Authoring.Sounds.Synthesis;

/// <summary>A resonant filter of unit gain at its centre, which stays stable while the centre moves.</summary>
public sealed class BandPass(double sharpness)
{
    private double _band;
    private double _low;

    public double Next(double input, double centre)
    {
        var slope = Math.Tan(Math.PI * centre / Signal.Rate);
        var band = (_band + (slope * (input - _low))) / (1 + (slope * (slope + (1 / sharpness))));
        _band = (2 * band) - _band;
        _low += 2 * slope * band;
        return band / sharpness;
    }
}
