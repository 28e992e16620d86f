using Pellowyn.Desktop;
using Pellowyn.Desktop.Storage;
using Pellowyn.Engine.Platform;

namespace Pellowyn.Tests.Desktop.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory();
    private readonly StringWriter _terminal = new();

    private string Location => Path.Combine(_home.FullName, "Pellowyn");

    public void Dispose() => _home.Delete(recursive: true);

    [Fact]
    public void ASecondCopyIsRefusedUntilTheFirstHasEnded()
    {
        using (new DataFolder(Location))
        {
            Assert.Contains("already running", Assert.Throws<StartException>(() => new DataFolder(Location)).Message);
        }

        using var next = new DataFolder(Location);
        Assert.Null(next.Trouble);
    }

    [Fact]
    public void TheIdentifierIsKeptAndADamagedOneIsReplaced()
    {
        using var folder = new DataFolder(Location);
        var log = new FileLog(folder, _terminal);
        var first = folder.LoadIdentifier(log);
        Assert.Equal(first, folder.LoadIdentifier(log));

        File.WriteAllText(folder.PathOf("device-id"), "\0\0");
        var second = folder.LoadIdentifier(log);
        Assert.NotEqual(first, second);
        Assert.Equal(second, folder.LoadIdentifier(log));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsSurvivedAndErrorsStillReachTheTerminal()
    {
        File.WriteAllText(Location, "a file where the folder should be");
        using var folder = new DataFolder(Location);
        var log = new FileLog(folder, _terminal);

        Assert.Contains("can't be written", folder.Trouble);
        Assert.NotEmpty(folder.LoadIdentifier(log));
        log.Write(LogLevel.Info, "quiet");
        log.Write(LogLevel.Error, "loud");
        Assert.Equal($"{folder.Trouble}\nloud\n", _terminal.ToString().ReplaceLineEndings("\n"));
    }
}
