namespace Pellowyn.Engine;

/// <summary>A content file is missing or broken; the message names the file, the place in it and the reason.</summary>
public sealed class ContentException(string file, string place, string reason, Exception? cause = null)
    : Exception(place.Length == 0 ? $"{file}: {reason}" : $"{file}: {place}: {reason}", cause)
{
    /// <summary>The error for a file that the file system wouldn't give.</summary>
    public static ContentException Unreadable(string file, Exception cause) => new(
        file,
        place: "",
        cause is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : $"can't be read ({cause.Message})",
        cause);
}
