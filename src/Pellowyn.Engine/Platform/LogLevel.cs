namespace Pellowyn.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
