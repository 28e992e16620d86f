using System.Runtime.InteropServices;

namespace Pellowyn.Save;

/// <summary>Tells a regular file from a folder, a pipe, a device or a broken link, without opening it.</summary>
/// <remarks>Opening a named pipe to read it waits for a writer, for good if none comes.</remarks>
internal static class RegularFile
{
    private const int StatusSize = 256;
    private const int ModeOffset = 4;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>Whether a regular file, or a link to one, stands at the path.</summary>
    public static bool Exists(string path)
    {
        // Windows keeps pipes and devices out of the folders, and calls a folder no file.
        if (OperatingSystem.IsWindows())
        {
            return File.Exists(path);
        }

        try
        {
            var status = new byte[StatusSize];
            return Stat(path, status) == 0 && (BitConverter.ToInt32(status, ModeOffset) & TypeMask) == RegularType;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return File.Exists(path);
        }
    }

    // The runtime's own stat, whose answer has the same layout and the same type bits on every Unix; the buffer is roomier.
    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
