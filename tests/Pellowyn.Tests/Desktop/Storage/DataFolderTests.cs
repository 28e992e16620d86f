using Pellowyn.Desktop;
using Pellowyn.Desktop.Storage;
using Pellowyn.Engine.Platform;
using static Pellowyn.Tests.OddEntries;

namespace Pellowyn.Tests.Desktop.Storage;

public sealed class DataFolderTests : IDisposable
{
    private const string Refusal = "the refusal";
    private const string Terminal = "the terminal";
    private const string LogFile = "the log";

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

    [Theory]
    [InlineData("device-id", APipe, LogFile)]
    [InlineData("device-id", AFolder, LogFile)]
    [InlineData("log.txt", APipe, Terminal)]
    [InlineData("log.txt", AFolder, Terminal)]
    [InlineData("running.lock", APipe, Refusal)]
    [InlineData("running.lock", AFolder, Refusal)]
    public void AnEntryThatIsNoFileIsNeverWaitedOnAndIsToldOfAndLeftAsItIs(string file, string what, string toldIn)
    {
        var path = Path.Combine(Directory.CreateDirectory(Location).FullName, file);
        Place(what, path);

        var told = new Dictionary<string, string>();
        Within(() => told = Start(), path);

        Assert.Contains($"{file} is not a file", told[toldIn]);
        Assert.Equal(toldIn == Refusal, told.ContainsKey(Refusal));
        Assert.Equal(what, Describe(path));
    }

    /// <summary>Starts as the program does, up to its first error, and says what each place was told.</summary>
    private Dictionary<string, string> Start()
    {
        try
        {
            using var folder = new DataFolder(Location);
            var log = new FileLog(folder, _terminal);
            Assert.NotEmpty(folder.LoadIdentifier(log));
            log.Write(LogLevel.Error, "loud");
            Assert.EndsWith("loud\n", _terminal.ToString().ReplaceLineEndings("\n"));

            var logFile = folder.PathOf(FileLog.FileName);
            return new()
            {
                [Terminal] = _terminal.ToString(),
                [LogFile] = new FileInfo(logFile) is { Exists: true, Length: > 0 } ? File.ReadAllText(logFile) : "",
            };
        }
        catch (StartException refusal)
        {
            return new() { [Refusal] = refusal.Message };
        }
    }
}
