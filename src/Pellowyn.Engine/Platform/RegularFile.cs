using Microsoft.Win32.SafeHandles;
using Mono.Unix;
using Mono.Unix.Native;

namespace Pellowyn.Engine.Platform;

/// <summary>Opens a path only where a regular file stands, and never waits on a pipe or a device to find out.</summary>
/// <remarks>
/// Opening a named pipe waits for its other end, for good if none comes. So a path is opened without waiting, and the
/// handle is asked what it is before anything goes through it. Where the system can't be asked, as on Windows, whose
/// folders hold no pipes, the runtime's own answers stand in: they tell folders only, so everything else is taken for a
/// file, and a file is never taken for anything else.
/// </remarks>
public static class RegularFile
{
    private const int DefaultBufferSize = 4096;

    // Read and write for all, less the user's mask, as the runtime makes its files.
    private const FilePermissions NewFileMode = FilePermissions.DEFFILEMODE;

    private static readonly bool CanAskTheSystem = !OperatingSystem.IsWindows() && IsReachable();

    /// <summary>Whether a regular file, or a link to one, stands at the path.</summary>
    /// <remarks>Yes where that can't be told, so that nothing is moved aside for a failure to look.</remarks>
    public static bool Exists(string path)
    {
        if (!CanAskTheSystem)
        {
            return File.Exists(path);
        }

        if (Syscall.stat(path, out var status) == 0)
        {
            return IsRegular(status);
        }

        return Stdlib.GetLastError() is not (Errno.ENOENT or Errno.ENOTDIR or Errno.ELOOP);
    }

    /// <summary>Opens the regular file at the path, or the one that a link there leads to, as a file stream would.</summary>
    /// <exception cref="IOException">Something other than a regular file stands there, or the file can't be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be opened for this access.</exception>
    public static FileStream Open(string path, FileMode mode, FileAccess access, int bufferSize = DefaultBufferSize)
    {
        if (!CanAskTheSystem)
        {
            return new FileStream(path, mode, access, FileShare.Read, bufferSize);
        }

        var descriptor = Syscall.open(path, Flags(mode, access), NewFileMode);
        if (descriptor < 0)
        {
            throw Failure(path, Stdlib.GetLastError());
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            if (Syscall.fstat(descriptor, out var status) != 0)
            {
                throw Failure(path, Stdlib.GetLastError());
            }

            if (!IsRegular(status))
            {
                throw NotAFile(path);
            }

            // Not waiting changes nothing for a regular file, so the handle serves as any other. It is emptied only now,
            // so that nothing else is ever emptied.
            var file = new FileStream(handle, access, bufferSize);
            if (mode is FileMode.Create or FileMode.Truncate)
            {
                file.SetLength(0);
            }

            return file;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>The text of the regular file at the path, read as <see cref="File.ReadAllText(string)"/> reads it.</summary>
    /// <exception cref="IOException">Something other than a regular file stands there, or the file can't be read.</exception>
    public static string ReadAllText(string path)
    {
        using var reader = new StreamReader(Open(path, FileMode.Open, FileAccess.Read));
        return reader.ReadToEnd();
    }

    private static bool IsRegular(Stat status) => (status.st_mode & FilePermissions.S_IFMT) == FilePermissions.S_IFREG;

    private static OpenFlags Flags(FileMode mode, FileAccess access) =>
        OpenFlags.O_NONBLOCK | OpenFlags.O_CLOEXEC
        | access switch
        {
            FileAccess.Read => OpenFlags.O_RDONLY,
            FileAccess.Write => OpenFlags.O_WRONLY,
            _ => OpenFlags.O_RDWR,
        }
        | mode switch
        {
            FileMode.CreateNew => OpenFlags.O_CREAT | OpenFlags.O_EXCL,
            FileMode.Create or FileMode.OpenOrCreate => OpenFlags.O_CREAT,
            FileMode.Open or FileMode.Truncate => 0,
            _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "A file is opened at its start."),
        };

    private static Exception Failure(string path, Errno error) => error switch
    {
        // What a pipe that nobody reads, a device that isn't there and a folder answer to an open for writing.
        Errno.ENXIO or Errno.ENODEV or Errno.EISDIR => NotAFile(path),
        Errno.ENOENT => new FileNotFoundException(UnixMarshal.GetErrorDescription(error), path),
        Errno.ENOTDIR => new DirectoryNotFoundException(UnixMarshal.GetErrorDescription(error)),
        Errno.EACCES or Errno.EPERM => new UnauthorizedAccessException(UnixMarshal.GetErrorDescription(error)),
        _ => new IOException(UnixMarshal.GetErrorDescription(error)),
    };

    private static IOException NotAFile(string path) => new($"{Path.GetFileName(path)} is not a file.");

    /// <summary>Whether the package's native part loads here: it is built for the common Unix systems only.</summary>
    private static bool IsReachable()
    {
        try
        {
            return Syscall.stat("/", out _) == 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            return false;
        }
    }
}
