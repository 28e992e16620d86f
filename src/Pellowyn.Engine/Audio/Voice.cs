namespace Pellowyn.Engine.Audio;

/// <summary>One playback of a clip. For the game it lasts by the clock; for the ear, until it has all been mixed.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool loops, double startTime)
{
    // A device with a full queue may ask for nothing during a few frames; a short sound must outlast that.
    private const double UnheardGraceSeconds = 0.25;

    // Written by the game, read by the mixer.
    private volatile bool _isStopped;
    private volatile float _volume;

    // Written by the mixer, read by the game.
    private volatile IClipReader? _reader;
    private volatile bool _hasDiedAway;

    private GainRamp _gain;

    public AudioSource Source => source;

    public bool IsPlayingAt(double time) => !_isStopped && (loops || time - startTime < clip.Length);

    /// <summary>Whether the voice is over for the game and has nothing left for the ear.</summary>
    public bool IsSpentAt(double time) =>
        _reader is null ? !IsPlayingAt(time - UnheardGraceSeconds) : _hasDiedAway && !IsPlayingAt(time);

    public void Stop() => _isStopped = true;

    public void FollowVolume(bool isMuted) => _volume = _isStopped || isMuted ? 0f : source.Group?.Gain ?? 1f;

    /// <summary>Adds the next stretch of the clip to the output, using a scratch buffer at least as long.</summary>
    public void AddTo(Span<float> interleavedStereo, Span<float> scratch)
    {
        if (_hasDiedAway)
        {
            return;
        }

        if (_reader is null)
        {
            _reader = clip.Open();
            _gain = new GainRamp(_volume);
        }

        _gain.GlideTo(_volume);
        var channels = clip.Channels;
        var samples = Read(_reader, scratch[..(interleavedStereo.Length / 2 * channels)]);
        for (int from = 0, to = 0; from < samples.Length; from += channels, to += 2)
        {
            var frameGain = _gain.Next();
            interleavedStereo[to] += samples[from] * frameGain;
            interleavedStereo[to + 1] += samples[from + channels - 1] * frameGain;
        }

        _hasDiedAway = samples.Length / channels < interleavedStereo.Length / 2 || (_isStopped && _gain.Value == 0f);
    }

    private Span<float> Read(IClipReader reader, Span<float> buffer)
    {
        var filled = reader.Read(buffer);
        for (var more = 1; loops && more > 0 && filled < buffer.Length; filled += more)
        {
            reader.Rewind();
            more = reader.Read(buffer[filled..]);
        }

        return buffer[..filled];
    }
}
