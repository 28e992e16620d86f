using NVorbis;

namespace Pellowyn.Engine.Audio;

/// <summary>An Ogg Vorbis recording, mono or stereo, that is decoded only when it is really heard.</summary>
public sealed class AudioClip
{
    private const float LongestKeptDecoded = 3f;

    private readonly byte[] _ogg;
    private float[]? _samples;

    private AudioClip(byte[] ogg, int channels, int frameCount)
    {
        _ogg = ogg;
        Channels = channels;
        FrameCount = frameCount;
    }

    /// <summary>The duration in seconds.</summary>
    public float Length => (float)FrameCount / AudioMixer.SampleRate;

    internal int Channels { get; }

    internal int FrameCount { get; }

    /// <summary>Reads and checks a file without decoding it.</summary>
    /// <exception cref="ContentException">The file is missing, damaged or of a kind the mixer can't play.</exception>
    public static AudioClip Load(string path)
    {
        try
        {
            var ogg = File.ReadAllBytes(path);
            var (channels, sampleRate, frameCount) = OggSummary.Read(ogg);
            if (sampleRate != AudioMixer.SampleRate || channels is not (1 or 2))
            {
                throw new InvalidDataException($"the sound must be mono or stereo at {AudioMixer.SampleRate} Hz");
            }

            return new AudioClip(ogg, channels, frameCount);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw ContentException.Unreadable(path, exception);
        }
        catch (InvalidDataException exception)
        {
            throw new ContentException(path, place: "", exception.Message, exception);
        }
    }

    /// <summary>Starts one playback: a short clip is decoded once for all of them, a long one as it goes.</summary>
    internal IClipReader Open() =>
        Length > LongestKeptDecoded ? new StreamingReader(OpenDecoder()) : new DecodedReader(_samples ??= Decode());

    private VorbisReader OpenDecoder() => new(new MemoryStream(_ogg, writable: false));

    private float[] Decode()
    {
        using var decoder = OpenDecoder();
        var samples = new float[FrameCount * Channels];
        decoder.ReadSamples(samples);
        return samples;
    }
}
