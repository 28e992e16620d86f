namespace Pellowyn.Engine.Audio;

/// <summary>Reads a clip whose samples are kept in memory.</summary>
internal sealed class DecodedReader(float[] samples) : IClipReader
{
    private int _position;

    public int Read(Span<float> buffer)
    {
        var count = Math.Min(buffer.Length, samples.Length - _position);
        samples.AsSpan(_position, count).CopyTo(buffer);
        _position += count;
        return count;
    }

    public void Rewind() => _position = 0;
}
