/*
 * Reads channels and sample rate from fixed offsets in the first page, and the length from the
 * position stored in the last one. To find that page it walks the file page by page and verifies
 * each checksum on the way, so damage anywhere before the end is noticed without decoding audio.
 * Any failure surfaces as an InvalidDataException.
 */
using System.Buffers.Binary;

namespace Pellowyn.Engine.Audio;

/// <summary>What the pages of an Ogg Vorbis file tell about it, at a fraction of the cost of setting up a decoder.</summary>
internal readonly record struct OggSummary(int Channels, int SampleRate, int FrameCount)
{
    private const int FlagsOffset = 5;
    private const int PositionOffset = 6;
    private const int ChecksumOffset = 22;
    private const int SegmentCountOffset = 26;
    private const int PageHeaderSize = 27;
    private const int LastPageFlag = 4;
    /// <summary>
    /// The first page has one segment size after its header, then 7 bytes of signature and 4 of
    /// version: 1 + 7 + 4 = 12.
    /// </summary>
    private const int ChannelsOffset = PageHeaderSize + 12;
    private const int SampleRateOffset = ChannelsOffset + 1;
    private const uint ChecksumPolynomial = 0x04c11db7;

    private static readonly uint[] ChecksumTable = [.. Enumerable.Range(0, 256).Select(ChecksumOfByte)];

    /// <exception cref="InvalidDataException">The file is of another format, cut short, damaged or empty.</exception>
    public static OggSummary Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < SampleRateOffset + sizeof(int) || !file[(PageHeaderSize + 1)..].StartsWith("\u0001vorbis"u8))
        {
            throw new InvalidDataException("not an Ogg Vorbis file");
        }

        // The last page's position counts the frames of the whole stream, per channel.
        var frameCount = BinaryPrimitives.ReadInt64LittleEndian(FindLastPage(file)[PositionOffset..]);
        if (frameCount is <= 0 or > int.MaxValue)
        {
            throw new InvalidDataException("the sound is empty or too long");
        }

        return new(file[ChannelsOffset], BinaryPrimitives.ReadInt32LittleEndian(file[SampleRateOffset..]), (int)frameCount);
    }

    private static ReadOnlySpan<byte> FindLastPage(ReadOnlySpan<byte> file)
    {
        for (var offset = 0; ;)
        {
            var page = FirstPage(file[offset..]);
            // The empty check must come first, since slicing an empty page would throw.
            if (page.IsEmpty || Checksum(page) != BinaryPrimitives.ReadUInt32LittleEndian(page[ChecksumOffset..]))
            {
                throw new InvalidDataException($"damaged or cut short at byte {offset}");
            }

            if ((page[FlagsOffset] & LastPageFlag) != 0)
            {
                return page;
            }

            offset += page.Length;
        }
    }

    /// <summary>The page the bytes start with; empty when they don't hold a whole one.</summary>
    private static ReadOnlySpan<byte> FirstPage(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < PageHeaderSize || bytes.Length < PageHeaderSize + bytes[SegmentCountOffset])
        {
            return [];
        }

        // Sizes 255 and 10 give 27 + 2 + 255 + 10 = 294 bytes. The loop's range is taken before
        // size grows.
        var size = PageHeaderSize + bytes[SegmentCountOffset];
        foreach (var segmentSize in bytes[PageHeaderSize..size])
        {
            size += segmentSize;
        }

        return size <= bytes.Length ? bytes[..size] : [];
    }

    private static uint Checksum(ReadOnlySpan<byte> page)
    {
        var sum = 0u;
        for (var i = 0; i < page.Length; i++)
        {
            // The stored checksum was computed with its own field zeroed, so those four bytes
            // count as 0 here.
            var value = i is >= ChecksumOffset and < SegmentCountOffset ? 0u : page[i];
            sum = (sum << 8) ^ ChecksumTable[(sum >> 24) ^ value];
        }

        return sum;
    }

    private static uint ChecksumOfByte(int value)
    {
        var sum = (uint)value << 24;
        for (var bit = 0; bit < 8; bit++)
        {
            // Both operands use the old sum, so the bit tested is the one shifted out. For value 1
            // only the eighth step meets it, leaving the polynomial itself.
            sum = (sum << 1) ^ (sum >> 31 == 0 ? 0 : ChecksumPolynomial);
        }

        return sum;
    }
}
