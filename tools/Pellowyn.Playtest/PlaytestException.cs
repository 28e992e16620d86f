using Pellowyn.Engine;

namespace Pellowyn.Playtest;

/// <summary>The driver was asked for something it can't do in the game as it stands.</summary>
public sealed class PlaytestException(string message) : Exception(message)
{
    /// <summary>Whether a failure comes from what was asked for, such as a bad stage or file name, and needs no trace.</summary>
    public static bool IsRefusal(Exception failure) =>
        failure is PlaytestException or ContentException or IOException or UnauthorizedAccessException or ArgumentException;
}
