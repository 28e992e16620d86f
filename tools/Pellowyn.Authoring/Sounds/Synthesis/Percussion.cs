namespace Pellowyn.Authoring.Sounds.Synthesis;

/// <summary>Unpitched sounds, and the raw stuff of the effects.</summary>
public static class Percussion
{
    public static float[] Thump() => Glide(0.22, [125, 72, 58, 52, 50], decay: 0.06);

    public static float[] Shaker(uint seed) => Hiss(0.09, [5200, 6400], sharpness: 1.6, seed).Faded(0.014, 0.075);

    public static float[] Brush(uint seed) => Hiss(0.13, [2400, 1700], sharpness: 0.9, seed).Faded(0.003, 0.127);

    public static float[] Woodblock(double frequency) =>
        Instruments.Ring(frequency, 0.11, [new(1, 1, 0.022), new(1.58, 0.4, 0.014), new(2.71, 0.25, 0.008)]).Faded(0.001, 0.04);

    /// <summary>A fading sine that slides through the given frequencies: a drop, a bubble, a slide whistle.</summary>
    public static float[] Glide(double seconds, double[] frequencies, double decay)
    {
        var phase = 0.0;
        return Signal.Render(seconds, time =>
        {
            phase += frequencies.Along(time / seconds) / Signal.Rate;
            return (Signal.Sine(phase) + (0.12 * Signal.Sine(2 * phase))) * Math.Exp(-time / decay);
        }).Faded(0.003, seconds / 3);
    }

    /// <summary>Noise in a band that slides through the given centres. It has no envelope of its own.</summary>
    public static float[] Hiss(double seconds, double[] centres, double sharpness, uint seed)
    {
        var (noise, first, second) = (new Noise(seed), new BandPass(sharpness), new BandPass(sharpness));
        return Signal.Render(seconds, time =>
        {
            var centre = centres.Along(time / seconds);
            return 3 * second.Next(first.Next(noise.Next(), centre), centre);
        });
    }
}
