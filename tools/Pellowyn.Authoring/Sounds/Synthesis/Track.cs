namespace Pellowyn.Authoring.Sounds.Synthesis;

/// <summary>A stereo recording of fixed length that sounds are laid on, and the steps that finish it.</summary>
public sealed class Track(double seconds)
{
    private const float HighestPeak = 0.75f;

    public float[] Left { get; private set; } = new float[Signal.Frames(seconds)];

    public float[] Right { get; private set; } = new float[Signal.Frames(seconds)];

    /// <summary>Lays a sound at a time in seconds; pan runs from -1 (left) to 1 (right).</summary>
    public Track Add(double time, float[] sound, double level = 1, double pan = 0)
    {
        var start = Signal.Frames(time);
        var (toRight, toLeft) = Math.SinCos((pan + 1) * Math.PI / 4);
        for (var i = 0; i < Math.Min(sound.Length, Left.Length - start); i++)
        {
            Left[start + i] += (float)(sound[i] * level * toLeft);
            Right[start + i] += (float)(sound[i] * level * toRight);
        }

        return this;
    }

    public Track InHall(float amount)
    {
        Reverb.Apply(Left, Right, amount);
        return this;
    }

    public Track FadedOut(double release)
    {
        Left.Faded(0, release);
        Right.Faded(0, release);
        return this;
    }

    /// <summary>Cuts the track to a loop, with whatever rang on past its end sounding over its start.</summary>
    public Track WrappedAt(double loopSeconds)
    {
        var frames = Signal.Frames(loopSeconds);
        (Left, Right) = (Wrap(Left, frames), Wrap(Right, frames));
        return this;
    }

    /// <summary>Sets the level of the loudest stretch of the given length, in decibels, as far as the peaks allow.</summary>
    public Track Levelled(double decibels, double stretch)
    {
        var peak = Math.Max(Left.Max(Math.Abs), Right.Max(Math.Abs));
        var gain = (float)Math.Min(Math.Pow(10, decibels / 20) / LoudestLevel(Signal.Frames(stretch)), HighestPeak / peak);
        Left = Array.ConvertAll(Left, sample => sample * gain);
        Right = Array.ConvertAll(Right, sample => sample * gain);
        return this;
    }

    private static float[] Wrap(float[] samples, int frames)
    {
        var loop = samples[..frames];
        for (var i = frames; i < samples.Length; i++)
        {
            loop[i % frames] += samples[i];
        }

        return loop;
    }

    private double LoudestLevel(int frames)
    {
        var (energy, most) = (0.0, 0.0);
        for (var i = 0; i < Left.Length; i++)
        {
            energy += PowerAt(i) - (i < frames ? 0 : PowerAt(i - frames));
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / frames);
    }

    private double PowerAt(int frame) => ((Left[frame] * Left[frame]) + (Right[frame] * Right[frame])) / 2;
}
