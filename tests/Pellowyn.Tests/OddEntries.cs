using System.Diagnostics;

namespace Pellowyn.Tests;

/// <summary>Puts a folder or a named pipe where the game keeps a file, and holds the game to a time limit around it.</summary>
internal static class OddEntries
{
    public const string Nothing = "nothing";
    public const string AFolder = "a folder";
    public const string APipe = "a pipe";

    /// <summary>More than any file of the data folder takes, and less than a wait on a pipe that nobody opens.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(2);

    /// <summary>Puts a file of this text, a folder or a named pipe in place of the file at the path, or nothing.</summary>
    public static void Place(string what, string path)
    {
        File.Delete(path);
        switch (what)
        {
            case Nothing:
                break;
            case AFolder:
                Directory.CreateDirectory(path);
                break;
            case APipe:
                using (var maker = Process.Start("mkfifo", [path]))
                {
                    maker.WaitForExit();
                    Assert.Equal(0, maker.ExitCode);
                }

                break;
            default:
                File.WriteAllText(path, what);
                break;
        }
    }

    /// <summary>What <see cref="Place"/> put there, told without opening a pipe.</summary>
    public static string Describe(string path) =>
        Directory.Exists(path) ? AFolder : new FileInfo(path).Length == 0 ? APipe : File.ReadAllText(path);

    /// <summary>Runs the action, and fails it if it takes longer than <see cref="Limit"/>.</summary>
    /// <param name="pipes">Opened at both ends from twice the limit on, so that a wait on one fails the test, not hangs.</param>
    public static void Within(Action action, params string[] pipes)
    {
        using var freeing = new Timer(_ => Array.ForEach(pipes, Free), null, 2 * Limit, Limit);
        var clock = Stopwatch.StartNew();
        action();
        Assert.InRange(clock.Elapsed, TimeSpan.Zero, Limit);
    }

    /// <summary>Opens a pipe for reading and writing, which never waits and lets a reader or a writer that does go on.</summary>
    private static void Free(string pipe)
    {
        try
        {
            using var bothEnds = new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // It is gone, or something other than a pipe has taken its place.
        }
    }
}
