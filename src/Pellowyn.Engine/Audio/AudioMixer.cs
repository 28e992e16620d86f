using System.Runtime.InteropServices;

namespace Pellowyn.Engine.Audio;

/// <summary>Sums the playing sources through their groups. A host without a device never calls <see cref="Mix"/>.</summary>
/// <remarks>
/// The game hands its voices and their volumes over at the end of each step. <see cref="Mix"/> touches nothing else,
/// so a host may call it on a thread of its own, and the music plays on through a slow frame.
/// </remarks>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    /// <summary>The volume in decibels at and below which a group is wholly silent.</summary>
    public const float Silence = -80f;

    private const int BlockSamples = 2048;

    private readonly Dictionary<string, AudioGroup> _groups = [];
    private readonly List<Voice> _voices = [];
    private readonly float[] _scratch = new float[BlockSamples];
    private readonly Limiter _limiter = new();
    private volatile Voice[] _handedOver = [];

    /// <summary>Silences everything without touching a parameter; the sources play on unheard.</summary>
    public bool IsMuted { get; set; }

    /// <summary>Adds a group whose volume, 0 dB at first, is the parameter of the given name.</summary>
    public AudioGroup AddGroup(string volumeParameter, AudioGroup? parent = null)
    {
        var group = new AudioGroup(parent);
        _groups.Add(volumeParameter, group);
        return group;
    }

    /// <summary>A group's volume in decibels.</summary>
    public float GetParameter(string name) => _groups[name].Decibels;

    public void SetParameter(string name, float decibels) => _groups[name].Decibels = decibels;

    /// <summary>Fills the buffer with the next stretch of sound, as pairs of a left and a right sample.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        if (interleavedStereo.Length % 2 != 0)
        {
            throw new ArgumentException("The buffer must hold whole pairs of samples.", nameof(interleavedStereo));
        }

        var voices = _handedOver;
        interleavedStereo.Clear();
        for (var start = 0; start < interleavedStereo.Length; start += BlockSamples)
        {
            var block = interleavedStereo.Slice(start, Math.Min(BlockSamples, interleavedStereo.Length - start));
            foreach (var voice in voices)
            {
                voice.AddTo(block, _scratch);
            }
        }

        _limiter.Apply(interleavedStereo);
    }

    internal Voice Start(AudioSource source, AudioClip clip, bool loops)
    {
        var voice = new Voice(source, clip, loops, Clock.RealTime);
        _voices.Add(voice);
        return voice;
    }

    internal bool IsPlaying(AudioSource source) =>
        _voices.Exists(voice => voice.Source == source && voice.IsPlayingAt(Clock.RealTime));

    internal void Stop(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (voice.Source == source)
            {
                voice.Stop();
            }
        }
    }

    internal void HandOver()
    {
        _voices.RemoveAll(static voice => voice.IsSpentAt(Clock.RealTime));
        foreach (var voice in _voices)
        {
            voice.FollowVolume(IsMuted);
        }

        if (!CollectionsMarshal.AsSpan(_voices).SequenceEqual(_handedOver))
        {
            _handedOver = [.. _voices];
        }
    }
}
