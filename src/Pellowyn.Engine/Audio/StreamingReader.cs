using NVorbis;

namespace Pellowyn.Engine.Audio;

/// <summary>Decodes a clip as it is read. The decoder works on bytes in memory, so there is nothing to release.</summary>
internal sealed class StreamingReader(VorbisReader decoder) : IClipReader
{
    public int Read(Span<float> buffer) => decoder.ReadSamples(buffer);

    public void Rewind() => decoder.SeekTo(0);
}
