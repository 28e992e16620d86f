namespace Pellowyn.Engine.Platform;

/// <summary>Where the host keeps the log; writing never throws.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}
