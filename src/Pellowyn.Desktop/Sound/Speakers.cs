using Pellowyn.Engine;
using Pellowyn.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Sound;

/// <summary>The default sound device, fed a little ahead of what it plays by a thread of its own.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;
    private const int BytesPerPair = Channels * sizeof(float);

    // 70 ms: enough to outlast the decoding of a new sound, too little to hear as a delay.
    private const int PairsAhead = AudioMixer.SampleRate * 70 / 1000;

    private static readonly TimeSpan FeedingInterval = TimeSpan.FromMilliseconds(10);

    private readonly float[] _samples = new float[PairsAhead * Channels];
    private readonly SDL_AudioStream* _stream;
    private readonly ManualResetEventSlim _playing = new();
    private readonly Task _feeding;
    private volatile bool _isClosing;

    private Speakers(SDL_AudioStream* stream, AudioMixer mixer)
    {
        _stream = stream;
        _feeding = Task.Factory.StartNew(() => KeepFed(mixer), TaskCreationOptions.LongRunning);
    }

    /// <summary>Opens the device; without one the game plays in silence.</summary>
    public static Speakers? TryOpen(AudioMixer mixer)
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

        return new Speakers(stream, mixer);
    }

    /// <summary>Lets the device play; it starts out paused.</summary>
    public void Play()
    {
        if (!_playing.IsSet)
        {
            _playing.Set();
            SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    /// <summary>Holds the sound where it is, and lets the feeding thread rest.</summary>
    public void Pause()
    {
        _playing.Reset();
        SDL_PauseAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        _isClosing = true;
        _playing.Set();
        _feeding.Wait();
        _playing.Dispose();
        SDL_DestroyAudioStream(_stream);
    }

    private void KeepFed(AudioMixer mixer)
    {
        while (!_isClosing)
        {
            if (PairsAhead - (SDL_GetAudioStreamQueued(_stream) / BytesPerPair) is var missingPairs and > 0)
            {
                mixer.Mix(_samples.AsSpan(0, missingPairs * Channels));
                fixed (float* samples = _samples)
                {
                    SDL_PutAudioStreamData(_stream, (nint)samples, missingPairs * BytesPerPair);
                }
            }

            Thread.Sleep(FeedingInterval);
            _playing.Wait();
        }
    }
}
