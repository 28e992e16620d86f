using System.Globalization;
using Pellowyn.Engine.Platform;
using Pellowyn.LocalServices.Storage;

namespace Pellowyn.Desktop.Storage;

/// <summary>The log file in the data folder; errors also go to the terminal.</summary>
internal sealed class FileLog(DataFolder folder, TextWriter terminal) : ILog
{
    public const string FileName = "log.txt";

    private const int MaxBytes = 1024 * 1024;

    // Where the whole folder is unwritable, that one line says it all.
    private readonly CappedFile _file =
        new(folder.PathOf(FileName), MaxBytes, folder.Trouble is null ? terminal.WriteLine : _ => { });

    public void Write(LogLevel level, string message)
    {
        var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        _file.AppendLine($"{time} {level,-7} {message}");
        if (level == LogLevel.Error)
        {
            terminal.WriteLine(message);
        }
    }
}
