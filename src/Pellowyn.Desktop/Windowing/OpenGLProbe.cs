using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Windowing;

/// <summary>
/// Asks a short-lived copy of the program whether OpenGL is worth drawing with here, because an emulator's libraries,
/// once loaded, stay in the process and hold tens of megabytes after software has been chosen.
/// </summary>
internal static class OpenGLProbe
{
    /// <summary>What the program is started with to answer.</summary>
    public const string Argument = "--try-opengl";

    private const string Yes = "yes";
    private const string No = "no";
    private const int ProbeSide = 16;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>Starts the copy, which answers while this process connects to the display; none if it can't start.</summary>
    public static Process? Start()
    {
        var program = Environment.ProcessPath ?? "";
        // A framework-dependent program runs through the host, which needs to be told which one.
        string[] host = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(OpenGLProbe).Assembly.Location] : [];
        return Start(program, [.. host, Argument]);
    }

    /// <summary>Starts a program that answers as the copy does, its output kept for <see cref="Answer(Process?)"/>.</summary>
    internal static Process? Start(string program, IEnumerable<string> arguments)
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

    /// <summary>The copy's answer; one that fails, or is slow to answer, says no.</summary>
    public static bool Answer(Process? probe) => Answer(probe, Patience);

    /// <summary>
    /// The answer of the first line that says yes or no, or no from an exit that failed, whichever comes first within the
    /// patience. What is left of the copy then is ended.
    /// </summary>
    internal static bool Answer(Process? probe, TimeSpan patience)
    {
        if (probe is null)
        {
            return false;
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

            var answer = said.IsCompletedSuccessfully && said.Result && !(probe.HasExited && probe.ExitCode != 0);
            EndRest(probe);
            return answer;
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

    /// <summary>Whether the first line that is an answer says yes; no if the output ends without one.</summary>
    private static async Task<bool> ReadAnswer(StreamReader output)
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

        return false;
    }

    /// <summary>Ends the copy if it still runs once its answer is known or overdue: it has nothing more to say.</summary>
    private static void EndRest(Process probe)
    {
        try
        {
            if (!probe.HasExited)
            {
                // Only the copy itself: looking for what it started would cost every start a walk over all processes.
                probe.Kill();
            }
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // It ended by itself in the meantime, or can't be ended by us; either way it no longer holds up the start.
        }
    }
}
