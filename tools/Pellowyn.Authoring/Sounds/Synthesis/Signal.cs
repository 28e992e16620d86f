using Pellowyn.Engine.Audio;

namespace Pellowyn.Authoring.Sounds.Synthesis;

/// <summary>Makes and shapes mono runs of samples.</summary>
public static class Signal
{
    public const int Rate = AudioMixer.SampleRate;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Samples a function of the time in seconds, in order, so the function may keep state.</summary>
    public static float[] Render(double seconds, Func<double, double> valueAt)
    {
        var samples = new float[Frames(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)valueAt((double)i / Rate);
        }

        return samples;
    }

    /// <summary>Fades the samples in and out, in place, along a curve without corners.</summary>
    public static float[] Faded(this float[] samples, double attack, double release)
    {
        var (rise, fall) = (Math.Min(Frames(attack), samples.Length), Math.Min(Frames(release), samples.Length));
        for (var i = 0; i < rise; i++)
        {
            samples[i] *= (float)Smooth((double)i / rise);
        }

        for (var i = 0; i < fall; i++)
        {
            samples[^(i + 1)] *= (float)Smooth((double)i / fall);
        }

        return samples;
    }

    /// <summary>The value at a progress from 0 to 1 along a line through evenly spaced points.</summary>
    public static double Along(this double[] points, double progress)
    {
        var place = Math.Clamp(progress, 0, 1) * (points.Length - 1);
        var index = (int)place;
        return double.Lerp(points[index], points[Math.Min(index + 1, points.Length - 1)], place - index);
    }

    public static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    private static double Smooth(double progress) => progress * progress * (3 - (2 * progress));
}
