namespace Pellowyn.Engine;

/// <summary>The times of the current run.</summary>
public static class Clock
{
    /// <summary>The number of the frame being stepped, counted from 1.</summary>
    public static long Frame => Runtime.Current.Frame;

    /// <summary>Seconds of game time that this frame covers; never more than <see cref="Runtime.LongestFrame"/>.</summary>
    public static float Delta => Runtime.Current.Delta;

    /// <summary>Seconds of game time since the start; it stands still while the game is in the background.</summary>
    public static double Time => Runtime.Current.Time;

    /// <summary>Seconds since the start, time in the background included.</summary>
    public static double RealTime => Runtime.Current.RealTime;

    public static DateTime Now => Runtime.Current.WallClock.GetUtcNow().LocalDateTime;

    public static DateTime UtcNow => Runtime.Current.WallClock.GetUtcNow().UtcDateTime;

    public static DateTime Today => Now.Date;
}
