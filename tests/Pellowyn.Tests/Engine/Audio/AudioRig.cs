using Pellowyn.Authoring.Sounds;
using Pellowyn.Authoring.Sounds.Synthesis;
using Pellowyn.Engine;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Tests.Engine.Audio;

/// <summary>A run with a sound device that records, and test tones to play on it.</summary>
public abstract class AudioRig : BareRun
{
    // So slow a tone that any step between two samples is a click.
    private const int ToneFrequency = 100;

    protected static AudioMixer Mixer => Runtime.Current.Audio;

    protected static AudioSource Place(AudioSource source) => SceneObject.Create("Speaker").Add(source);

    protected static byte[] EncodeTone(double seconds, double level = 0.5) =>
        OggEncoder.Encode(new Track(seconds)
            .Add(0, Signal.Render(seconds, time => Signal.Sine(ToneFrequency * time)), level, pan: -1));

    protected static AudioClip Tone(double seconds, double level = 0.5)
    {
        var path = Path.GetTempFileName();
        File.WriteAllBytes(path, EncodeTone(seconds, level));
        var clip = AudioClip.Load(path);
        File.Delete(path);
        return clip;
    }

    /// <summary>Steps the run and returns the left channel of what it played meanwhile.</summary>
    protected static float[] Record(double seconds)
    {
        var stereo = new float[2 * Signal.Frames(seconds)];
        Step(0);
        Mixer.Mix(stereo);
        Step((float)seconds);
        var left = new float[stereo.Length / 2];
        for (var i = 0; i < left.Length; i++)
        {
            left[i] = stereo[2 * i];
        }

        return left;
    }

    protected static float Peak(float[] samples) => samples.Max(Math.Abs);

    protected static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
}
