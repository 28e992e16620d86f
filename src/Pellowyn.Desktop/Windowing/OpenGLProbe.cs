using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Windowing;

/// <summary>
/// Asks a short-lived copy of the program whether OpenGL is worth drawing with here, because an emulator's libraries,
/// once loaded, stay in the process and hold tens of megabytes after software has been chosen.
/// </summary>
internal static unsafe class OpenGLProbe
{
    /// <summary>What the program is started with to answer.</summary>
    public const string Argument = "--try-opengl";

    private const string Yes = "yes";
    private const int ProbeSide = 16;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Starts the copy, which answers while this process connects to the display; none if it can't start.</summary>
    public static Process? Start()
    {
        var program = Environment.ProcessPath ?? "";
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            // A framework-dependent program runs through the host, which needs to be told which one.
            start.ArgumentList.Add(typeof(OpenGLProbe).Assembly.Location);
        }

        start.ArgumentList.Add(Argument);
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
    public static bool Answer(Process? probe)
    {
        if (probe is null)
        {
            return false;
        }

        using (probe)
        {
            // Drivers may talk on the same channel, so the answer is the last line.
            var said = probe.StandardOutput.ReadToEndAsync();
            // Read, never shown: a driver that fills the other channel must not stall the copy.
            _ = probe.StandardError.ReadToEndAsync();
            if (said.Wait(Patience) && probe.WaitForExit(Patience))
            {
                return said.Result.TrimEnd().EndsWith(Yes, StringComparison.Ordinal) && probe.ExitCode == 0;
            }

            probe.Kill();
            return false;
        }
    }

    /// <summary>What the copy does: says yes where a window can draw with OpenGL that isn't emulated.</summary>
    public static int Run()
    {
        var answer = "no";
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
}
