using System.Globalization;
using Pellowyn.Engine.Platform;
using Pellowyn.LocalServices.Storage;

namespace Pellowyn.Desktop.Storage;

/// <summary>The log file in the data folder; errors also go to the terminal.</summary>
internal sealed class FileLog : ILog
{
    public const string FileName = "log.txt";
    private const int MaxBytes = 1024 * 1024;

    private readonly CappedFile _file;
    private readonly TextWriter _terminal;

    public FileLog(DataFolder folder, TextWriter terminal)
    {
        _terminal = terminal;

        // Where the whole folder is unwritable, that one line says it all.
        _file = new(folder.PathOf(FileName), MaxBytes, folder.Trouble is null ? terminal.WriteLine : _ => { });
        if (folder.Trouble is { } trouble)
        {
            Write(LogLevel.Error, trouble);
        }
    }

    public void Write(LogLevel level, string message)
    {
        var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        _file.AppendLine($"{time} {level,-7} {message}");
        if (level == LogLevel.Error)
        {
            _terminal.WriteLine(message);
        }
    }
}
