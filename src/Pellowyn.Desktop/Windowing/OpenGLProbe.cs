using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Windowing;

/// <summary>
/// Asks a short-lived copy of the program whether OpenGL is worth drawing with here, because an emulator's libraries,
/// once loaded, stay in the process and hold tens of megabytes after software has been chosen.
/// </summary>
internal static partial class OpenGLProbe
{
    /// <summary>What the program is started with to answer.</summary>
    public const string Argument = "--try-opengl";

    private const string Yes = "yes";
    private const string No = "no";
    private const int ProbeSide = 16;
    private const int Killed = 9;

    // Exit codes above this tell the signal that ended a process.
    private const int SignalBase = 128;

    // Starts a program as the leader of a group of its own; it comes with every Linux.
    private const string InGroupOfItsOwn = "setsid";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    // How long a copy whose output has ended is given to exit, so that its exit code can tell why it said nothing.
    private static readonly TimeSpan ExitGrace = TimeSpan.FromSeconds(0.5);

    /// <summary>Starts the copy, which answers while this process connects to the display; none if it can't start.</summary>
    public static Process? Start()
    {
        var program = Environment.ProcessPath ?? "";
        // A framework-dependent program runs through the host, which needs to be told which one.
        string[] host = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(OpenGLProbe).Assembly.Location] : [];
        return Start(program, [.. host, Argument]);
    }

    /// <summary>
    /// Starts a program that answers as the copy does, its output kept for <see cref="Answer(Process?)"/>. Where it can, it
    /// starts it in a process group of its own, so that whatever the program starts ends with it.
    /// </summary>
    internal static Process? Start(string program, IEnumerable<string> arguments)
    {
        if (!OperatingSystem.IsWindows() && TryStart(InGroupOfItsOwn, [program, .. arguments]) is { } leader)
        {
            return leader;
        }

        return TryStart(program, arguments);
    }

    /// <summary>The copy's answer; one that fails, or is slow to answer, says no, and tells why.</summary>
    public static Verdict Answer(Process? probe) => Answer(probe, Patience);

    /// <summary>
    /// The answer of the first line that says yes or no, or no from an exit that failed, whichever comes first within the
    /// patience. What is left of the copy and what it started then is ended.
    /// </summary>
    internal static Verdict Answer(Process? probe, TimeSpan patience)
    {
        if (probe is null)
        {
            return new(IsYes: false, "couldn't be started");
        }

        using (probe)
        {
            var clock = Stopwatch.StartNew();
            var said = ReadAnswer(probe.StandardOutput);
            // Read, never shown: a driver that fills the other channel must not stall the copy.
            _ = probe.StandardError.ReadToEndAsync();
            // Neither waits for the end of the output, which a helper that the driver started may hold open for ever.
            var exited = probe.WaitForExitAsync();
            if (Task.WaitAny([said, exited], patience) == 1 && probe.ExitCode == 0)
            {
                // A copy that ended well has written its answer, though it may still be on its way.
                var rest = patience - clock.Elapsed;
                said.Wait(rest > TimeSpan.Zero ? rest : TimeSpan.Zero);
            }
            else if (said.IsCompletedSuccessfully && said.Result is null)
            {
                // An output that ends without an answer is most often a copy that is ending, whose exit tells why.
                var rest = patience - clock.Elapsed;
                exited.Wait(rest < ExitGrace ? (rest > TimeSpan.Zero ? rest : TimeSpan.Zero) : ExitGrace);
            }

            var verdict = (said.IsCompletedSuccessfully ? said.Result : null, probe.HasExited ? probe.ExitCode : 0) switch
            {
                (_, > SignalBase and var code) => new Verdict(IsYes: false, $"crashed, ended by signal {code - SignalBase}"),
                (_, not 0 and var code) => new Verdict(IsYes: false, $"failed with exit code {code}"),
                (true, _) => new Verdict(IsYes: true, "said yes"),
                (false, _) => new Verdict(IsYes: false, "said no"),
                _ when said.IsCompleted => new Verdict(IsYes: false, "ended its output without an answer"),
                _ => new Verdict(IsYes: false, $"gave no answer within {patience.TotalSeconds:0.#} s"),
            };
            EndRest(probe);
            return verdict;
        }
    }

    /// <summary>What the copy does: says yes where a window can draw with OpenGL that isn't emulated.</summary>
    public static unsafe int Run()
    {
        var answer = No;
        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            OpenGLSurface.Prepare();
            var window = SDL_CreateWindow("", ProbeSide, ProbeSide, SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (window is not null)
            {
                using var surface = OpenGLSurface.TryCreate(window);
                answer = surface is null ? answer : Yes;
                SDL_DestroyWindow(window);
            }
        }

        Console.WriteLine();
        Console.WriteLine(answer);
        SDL_Quit();
        return 0;
    }

    private static Process? TryStart(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        try
        {
            return Process.Start(start);
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Whether the first line that is an answer says yes; none if the output ends without one.</summary>
    private static async Task<bool?> ReadAnswer(StreamReader output)
    {
        try
        {
            // Drivers may talk on the same channel, so lines that are no answer are passed over.
            while (await output.ReadLineAsync().ConfigureAwait(false) is { } line)
            {
                if (line.Trim() is Yes or No)
                {
                    return line.Trim() == Yes;
                }
            }
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or OperationCanceledException)
        {
            // The copy was ended before it had answered.
        }

        return null;
    }

    /// <summary>
    /// Ends the copy if it still runs once its answer is known or overdue, and its group, where what it started may
    /// linger after it: none of them has more to say.
    /// </summary>
    private static void EndRest(Process probe)
    {
        if (probe.StartInfo.FileName == InGroupOfItsOwn)
        {
            // The group outlives its leader while any member runs, so its number is never another's.
            _ = kill(-probe.Id, Killed);
        }

        try
        {
            if (!probe.HasExited)
            {
                probe.Kill();
            }
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // It ended by itself in the meantime, or can't be ended by us; either way it no longer holds up the start.
        }
    }

    // A negative process number names a group.
    [LibraryImport("libc")]
    private static partial int kill(int pid, int signal);

    /// <summary>Whether to draw with OpenGL, and why, for the log.</summary>
    public readonly record struct Verdict(bool IsYes, string Reason);
}
