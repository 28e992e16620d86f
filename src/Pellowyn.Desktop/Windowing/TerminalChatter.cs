using System.Runtime.InteropServices;
using System.Text;

namespace Pellowyn.Desktop.Windowing;

/// <summary>
/// Holds back what native libraries write to the terminal while it lasts, so that a player who starts the game from one
/// sees only the game's own line; what they said is handed over for the log.
/// </summary>
internal sealed partial class TerminalChatter : IDisposable
{
    private const int StandardError = 2;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int ReadBytes = 4096;
    private const int Closed = -1;

    private readonly int _terminal;
    private int _heard;

    private TerminalChatter(int terminal, int heard)
    {
        _terminal = terminal;
        _heard = heard;
    }

    /// <summary>Begins to hold back what is written to the standard error; elsewhere than on Linux it lets all through.</summary>
    public static TerminalChatter Hold()
    {
        Span<int> ends = stackalloc int[2];
        if (!OperatingSystem.IsLinux() || pipe2(ends, NonBlocking | CloseOnExec) != 0)
        {
            return new(Closed, Closed);
        }

        // A library that says more than the pipe holds loses the rest rather than wait for a reader that isn't there yet.
        var terminal = dup(StandardError);
        if (terminal < 0 || dup2(ends[1], StandardError) < 0)
        {
            _ = close(ends[0]);
            _ = close(ends[1]);
            _ = terminal < 0 ? 0 : close(terminal);
            return new(Closed, Closed);
        }

        _ = close(ends[1]);
        return new(terminal, ends[0]);
    }

    /// <summary>Gives the terminal back, and what was written in the meantime, without its last line break.</summary>
    public string Release()
    {
        if (_heard == Closed)
        {
            return "";
        }

        _ = dup2(_terminal, StandardError);
        _ = close(_terminal);
        var said = new List<byte>();
        Span<byte> buffer = stackalloc byte[ReadBytes];
        nint count;
        while ((count = read(_heard, buffer, ReadBytes)) > 0)
        {
            said.AddRange(buffer[..(int)count]);
        }

        _ = close(_heard);
        _heard = Closed;
        return Encoding.UTF8.GetString([.. said]).TrimEnd('\n');
    }

    public void Dispose() => Release();

    [LibraryImport("libc", SetLastError = true)]
    private static partial int pipe2(Span<int> ends, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int descriptor);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int descriptor, int into);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int descriptor);

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint read(int descriptor, Span<byte> buffer, nuint count);
}
