using Pellowyn.Engine;
using Pellowyn.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Sound;

/// <summary>The default sound device, fed from the game thread a little ahead of what it plays.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;
    private const int BytesPerPair = Channels * sizeof(float);

    // 70 ms: enough to outlast a slow frame, too little to hear as a delay.
    private const int PairsAhead = AudioMixer.SampleRate * 70 / 1000;

    private readonly float[] _samples = new float[PairsAhead * Channels];
    private readonly SDL_AudioStream* _stream;

    private Speakers(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>Opens the device; without one the game plays in silence.</summary>
    public static Speakers? TryOpen()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioMixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is null)
        {
            Log.Warning($"There is no sound device, so the game is silent: {SDL_GetError()}");
            return null;
        }

        return new Speakers(stream);
    }

    /// <summary>Tops the device's queue up with the mixer's next sound.</summary>
    public void Feed(AudioMixer mixer)
    {
        var missingPairs = PairsAhead - (SDL_GetAudioStreamQueued(_stream) / BytesPerPair);
        if (missingPairs <= 0)
        {
            return;
        }

        mixer.Mix(_samples.AsSpan(0, missingPairs * Channels));
        fixed (float* samples = _samples)
        {
            SDL_PutAudioStreamData(_stream, (nint)samples, missingPairs * BytesPerPair);
        }

        if (SDL_AudioStreamDevicePaused(_stream))
        {
            SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    /// <summary>Rests the device until it is next fed.</summary>
    public void Pause() => SDL_PauseAudioStreamDevice(_stream);

    public void Dispose() => SDL_DestroyAudioStream(_stream);
}
