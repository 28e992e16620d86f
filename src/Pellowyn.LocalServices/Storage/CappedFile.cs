using System.Text;
using Pellowyn.Engine.Platform;

namespace Pellowyn.LocalServices.Storage;

/// <summary>A file of lines that drops its older half whenever it would outgrow its cap. Writing never throws.</summary>
/// <param name="onTrouble">Told once, in a line, when the file turns out not to be writable.</param>
public sealed class CappedFile(string path, int maxBytes, Action<string> onTrouble)
{
    private bool _hasReportedTrouble;

    public void AppendLine(string line)
    {
        try
        {
            Append(Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception exception)
        {
            // Whatever the file turns out to be, the line is only lost, and the game goes on.
            if (!_hasReportedTrouble)
            {
                _hasReportedTrouble = true;
                onTrouble($"Can't write {path}: {exception.Message}");
            }
        }
    }

    private void Append(byte[] line)
    {
        if (line.Length > maxBytes / 2)
        {
            return;
        }

        using var file = RegularFile.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, bufferSize: 0);
        if (file.Length + line.Length > maxBytes)
        {
            KeepNewerHalf(file);
        }

        var end = file.Seek(0, SeekOrigin.End);
        try
        {
            file.Write(line);
        }
        catch (IOException)
        {
            // A full disk may take the start of the line, which would spoil the next one too.
            file.SetLength(end);
            throw;
        }
    }

    private void KeepNewerHalf(FileStream file)
    {
        var tail = new byte[maxBytes / 2];
        file.Seek(-tail.Length, SeekOrigin.End);
        file.ReadExactly(tail);
        var wholeLines = tail.AsSpan(Array.IndexOf(tail, (byte)'\n') + 1);
        file.Position = 0;
        file.Write(wholeLines);
        file.SetLength(wholeLines.Length);
    }
}
