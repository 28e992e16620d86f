namespace Pellowyn.Platforms.Android;

/// <summary>How much the vibrator tells the log; each level adds to the one before.</summary>
public enum VibrationLogLevel
{
    Disabled = 0,
    Info = 1,
    Warning = 2,
}
