namespace Pellowyn.Engine.Audio;

/// <summary>One pass, or several, through the samples of a clip.</summary>
internal interface IClipReader
{
    /// <summary>Fills the buffer with the next interleaved samples and returns their number: fewer at the clip's end.</summary>
    int Read(Span<float> buffer);

    void Rewind();
}
