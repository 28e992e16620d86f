namespace Pellowyn.Engine.Audio;

/// <summary>One playback of a clip. For the game it lasts by the clock; for the ear, until it has all been mixed.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool loops, double startTime)
{
    // A device with a full queue may ask for nothing during a few frames; a short sound must outlast that.
    private const double UnheardGraceSeconds = 0.25;

    private IClipReader? _reader;
    private GainRamp _gain;
    private bool _isStopped;
    private bool _hasRunOut;

    public AudioSource Source => source;

    public bool IsPlayingAt(double time) => !_isStopped && (loops || time - startTime < clip.Length);

    /// <summary>Whether the voice is over for the game and has nothing left for the ear.</summary>
    public bool IsSpentAt(double time) => _reader is null
        ? !IsPlayingAt(time - UnheardGraceSeconds)
        : !IsPlayingAt(time) && (_hasRunOut || (_isStopped && _gain.Value == 0f));

    public void Stop() => _isStopped = true;

    /// <summary>Adds the next stretch of the clip to the output, using a scratch buffer at least as long.</summary>
    public void AddTo(Span<float> interleavedStereo, Span<float> scratch, float masterGain)
    {
        var gain = _isStopped ? 0f : masterGain * source.Volume * (source.Group?.Gain ?? 1f);
        if (_reader is null)
        {
            _reader = clip.Open();
            _gain = new GainRamp(gain);
        }

        _gain.GlideTo(gain);
        var channels = clip.Channels;
        var samples = Read(_reader, scratch[..(interleavedStereo.Length / 2 * channels)]);
        for (int from = 0, to = 0; from < samples.Length; from += channels, to += 2)
        {
            var frameGain = _gain.Next();
            interleavedStereo[to] += samples[from] * frameGain;
            interleavedStereo[to + 1] += samples[from + channels - 1] * frameGain;
        }
    }

    private Span<float> Read(IClipReader reader, Span<float> buffer)
    {
        var filled = _hasRunOut ? 0 : reader.Read(buffer);
        while (filled < buffer.Length && !_hasRunOut)
        {
            var more = 0;
            if (loops)
            {
                reader.Rewind();
                more = reader.Read(buffer[filled..]);
            }

            filled += more;
            _hasRunOut = more == 0;
        }

        return buffer[..filled];
    }
}
