using Pellowyn.Engine.Platform;

namespace Pellowyn.Playtest.Hosting;

/// <summary>Keeps the errors and the latest lines of the log, and echoes every line if given somewhere to write.</summary>
public sealed class HeadlessLog(TextWriter? echo) : ILog
{
    private const int KeptLines = 1000;

    private readonly List<string> _errors = [];
    private readonly Queue<string> _lines = [];

    public IReadOnlyList<string> Errors => _errors;

    public IReadOnlyCollection<string> Lines => _lines;

    public void Write(LogLevel level, string message)
    {
        echo?.WriteLine($"{level}: {message}");
        if (level == LogLevel.Error)
        {
            _errors.Add(message);
        }

        _lines.Enqueue(message);
        if (_lines.Count > KeptLines)
        {
            _lines.Dequeue();
        }
    }
}
