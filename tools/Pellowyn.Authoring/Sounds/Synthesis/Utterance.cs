namespace Pellowyn.Authoring.Sounds.Synthesis;

/// <summary>One syllable of an animal: a buzzing throat heard through a moving mouth. Each array is a curve in time.</summary>
public sealed record Utterance(double Seconds, double[] Pitch, double[] Loudness)
{
    private const double HighestHarmonic = 5500;

    /// <summary>The lowest resonance, which rises as the mouth opens: about 300 Hz for "oo", 900 Hz for "ah".</summary>
    public required double[] Jaw { get; init; }

    /// <summary>The second resonance: about 800 Hz for "oo", 2400 Hz for "ee".</summary>
    public required double[] Tongue { get; init; }

    /// <summary>The level of a fixed high resonance, which makes the voice nasal.</summary>
    public double Twang { get; init; } = 0.2;

    public double Breath { get; init; } = 0.05;

    /// <summary>A beating of the voice, per second and from 0 to 1: slow for a bleat, fast for a growl or a croak.</summary>
    public (double Rate, double Depth) Flutter { get; init; }

    public float[] Render()
    {
        var (jaw, tongue, nose, noise) = (new BandPass(4), new BandPass(6), new BandPass(7), new Noise((uint)Pitch[0]));
        var (phase, waver) = (0.0, 0.0);
        var harmonics = (int)(HighestHarmonic / Pitch.Max());
        return Signal.Render(Seconds, time =>
        {
            var progress = time / Seconds;
            var beat = Flutter.Depth * Signal.Sine(Flutter.Rate * time);

            // No living throat holds a pitch exactly.
            waver += (noise.Next() - waver) * 0.002;
            phase += Pitch.Along(progress) * (1 + (0.045 * beat) + (0.4 * waver)) / Signal.Rate;

            var air = (Buzz(phase, harmonics) + (4 * Breath * noise.Next())) * (1 + beat);
            var voice = jaw.Next(air, Jaw.Along(progress)) - (0.9 * tongue.Next(air, Tongue.Along(progress)));
            return (voice + (Twang * nose.Next(air, 2900)) + (0.08 * Signal.Sine(phase))) * Loudness.Along(progress);
        }).Faded(0.008, 0.025);
    }

    private static double Buzz(double phase, int harmonics)
    {
        var sum = 0.0;
        for (var n = 1; n <= harmonics; n++)
        {
            sum += Signal.Sine(n * phase) / n;
        }

        return sum;
    }
}
