/*
 * Follows the louder channel's peak, rising at once and sinking slowly, and scales both channels
 * by one gain, which keeps the stereo balance. The level carries over between calls, so each
 * continuous stream needs its own instance.
 */
namespace Pellowyn.Engine.Audio;

/// <summary>Leaves ordinary levels untouched and turns loud moments down softly, so that no sum of sounds clips.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.7f;
    private const float Ceiling = 0.98f;
    private const float ReleaseSeconds = 0.25f;
    private const float Release = 1f - (1f / (ReleaseSeconds * AudioMixer.SampleRate));

    private float _level;

    public void Apply(Span<float> interleavedStereo)
    {
        for (var i = 0; i < interleavedStereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(interleavedStereo[i]), MathF.Abs(interleavedStereo[i + 1]));
            _level = MathF.Max(MathF.Max(peak, _level * Release), Knee);
            if (_level > Knee)
            {
                // A level of 1 comes out at about 0.92; tanh is at most 1, which holds the peak to
                // Ceiling.
                var gain = (Knee + ((Ceiling - Knee) * MathF.Tanh((_level - Knee) / (Ceiling - Knee)))) / _level;
                interleavedStereo[i] *= gain;
                interleavedStereo[i + 1] *= gain;
            }
        }
    }
}
