using System.Numerics;

namespace Pellowyn.Authoring.Sounds.Synthesis;

/// <summary>The pitched instruments of the band; each method is an <see cref="Instrument"/>.</summary>
public static class Instruments
{
    private const double HighestOvertone = 11000;
    private const double ReferencePitch = 523;

    public static float[] Marimba(double frequency, double held) =>
        Ring(frequency, held + 0.9, [new(1, 1, 0.34), new(2, 0.05, 0.15), new(3.98, 0.3, 0.07), new(9.2, 0.08, 0.018)])
            .Faded(0.002, 0.4);

    public static float[] Kalimba(double frequency, double held) =>
        Ring(frequency, held + 1.2, [new(1, 0.85, 0.6), new(2, 0.16, 0.3), new(3, 0.06, 0.18), new(6.1, 0.13, 0.035)])
            .Faded(0.003, 1.1);

    public static float[] Bell(double frequency, double held) =>
        Ring(frequency, held + 1.2, [new(1, 0.7, 0.8), new(1.003, 0.2, 0.8), new(2, 0.12, 0.5), new(4.02, 0.1, 0.2)])
            .Faded(0.002, 1.1);

    /// <summary>A gut string plucked with the thumb, damped when the note ends.</summary>
    public static float[] Pluck(double frequency, double held)
    {
        const double PluckedAt = 0.21;
        var overtones = Enumerable.Range(1, 14)
            .Select(n => new Overtone(n, Math.Sin(n * Math.PI * PluckedAt) / Math.Pow(n, 1.35), 0.75 / (0.6 + (0.4 * n))));
        return Ring(frequency, held + 0.18, [.. overtones]).Faded(0.003, 0.18);
    }

    /// <summary>A round upright bass, with enough overtones to be heard on a small speaker.</summary>
    public static float[] Bass(double frequency, double held) =>
        Ring(frequency, held + 0.08, [new(1, 0.9, 0.45), new(2, 0.5, 0.25), new(3, 0.22, 0.14), new(4, 0.1, 0.07)])
            .Faded(0.008, 0.12);

    /// <summary>A breathy clay flute whose vibrato grows through a long note.</summary>
    public static float[] Ocarina(double frequency, double held)
    {
        var (noise, breath, phase) = (new Noise((uint)frequency), new BandPass(6), 0.0);
        return Signal.Render(held + 0.05, time =>
        {
            var vibrato = Math.Clamp((time - 0.18) * 2.5, 0, 1) * Signal.Sine(5.2 * time);
            phase += frequency * (1 + (0.005 * vibrato) - (0.015 * Math.Exp(-time / 0.025))) / Signal.Rate;
            var tone = Signal.Sine(phase) + (0.11 * Signal.Sine(2 * phase)) + (0.06 * Signal.Sine(3 * phase));
            var swell = (0.4 + (0.12 * Math.Exp(-time / 0.4))) * (1 + (0.07 * vibrato));
            return swell * (tone + (0.2 * breath.Next(noise.Next(), 2 * frequency)));
        }).Faded(0.04, 0.11);
    }

    /// <summary>A slow, slightly chorused swell that fills the space behind the band.</summary>
    public static float[] Pad(double frequency, double held) =>
        Ring(frequency, held + 0.4, [new(1, 0.4, 6), new(1.004, 0.18, 6), new(1.997, 0.14, 5), new(3.004, 0.05, 4)])
            .Faded(0.5, 0.7);

    /// <summary>A sum of fading sines. As on real bars and strings, high notes die sooner than low ones.</summary>
    public static float[] Ring(double frequency, double seconds, ReadOnlySpan<Overtone> overtones)
    {
        var samples = new float[Signal.Frames(seconds)];
        var damping = Math.Pow(frequency / ReferencePitch, 0.35);
        foreach (var (ratio, level, decay) in overtones)
        {
            var turn = Complex.Exp(new Complex(-damping / decay, Math.Tau * frequency * ratio) / Signal.Rate);
            Complex value = frequency * ratio < HighestOvertone ? level : 0;
            for (var i = 0; i < samples.Length && Math.Abs(value.Real) + Math.Abs(value.Imaginary) > 1e-5; i++)
            {
                samples[i] += (float)value.Imaginary;
                value *= turn;
            }
        }

        return samples;
    }
}
