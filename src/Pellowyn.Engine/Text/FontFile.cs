using System.Buffers.Binary;

namespace Pellowyn.Engine.Text;

/// <summary>Checks a font's directory of tables, because a file that is cut short loads all the same.</summary>
internal static class FontFile
{
    private const int HeaderSize = 12;
    private const int TableCountOffset = 4;
    private const int EntrySize = 16;
    private const int StartOffset = 8;
    private const int LengthOffset = 12;

    /// <exception cref="ContentException">The file is missing or ends before one of its tables does.</exception>
    public static void CheckWhole(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> entry = stackalloc byte[EntrySize];
            file.ReadExactly(entry[..HeaderSize]);
            for (int tables = BinaryPrimitives.ReadUInt16BigEndian(entry[TableCountOffset..]); tables > 0; tables--)
            {
                file.ReadExactly(entry);
                long start = BinaryPrimitives.ReadUInt32BigEndian(entry[StartOffset..]);
                if (start + BinaryPrimitives.ReadUInt32BigEndian(entry[LengthOffset..]) > file.Length)
                {
                    throw new EndOfStreamException();
                }
            }
        }
        catch (EndOfStreamException exception)
        {
            throw new ContentException(path, place: "", "not a font, or cut short", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw ContentException.Unreadable(path, exception);
        }
    }
}
