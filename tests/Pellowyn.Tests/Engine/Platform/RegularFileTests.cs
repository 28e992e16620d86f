using Pellowyn.Engine.Platform;
using static Pellowyn.Tests.OddEntries;

namespace Pellowyn.Tests.Engine.Platform;

public sealed class RegularFileTests : IDisposable
{
    private const string AFile = "a file's text";
    private const string ALinkToAFile = "a link to a file";
    private const string ALinkToAPipe = "a link to a pipe";
    private const string ALinkToADevice = "a link to a device";
    private const string ABrokenLink = "a broken link";
    private const string Written = "new";
    private const string NotAFile = "not a file";
    private const string NotFound = "not found";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData(AFile, true, AFile, Written)]
    [InlineData(ALinkToAFile, true, AFile, Written)]
    [InlineData(AFolder, false, NotAFile, NotAFile)]
    [InlineData(APipe, false, NotAFile, NotAFile)]
    [InlineData(ALinkToAPipe, false, NotAFile, NotAFile)]
    [InlineData(ALinkToADevice, false, NotAFile, NotAFile)]
    [InlineData(ABrokenLink, false, NotFound, Written)]
    [InlineData(Nothing, false, NotFound, Written)]
    public void OnlyARegularFileIsOpenedAndNothingIsWaitedOn(string entry, bool exists, string read, string rewritten)
    {
        var path = Make(entry);

        (bool, string, string) found = default;
        Within(() => found = (RegularFile.Exists(path), Attempt(Read), Attempt(Rewrite)), path);

        Assert.Equal((exists, read, rewritten), found);

        string Read() => RegularFile.ReadAllText(path);

        string Rewrite()
        {
            using (var writer = new StreamWriter(RegularFile.Open(path, FileMode.Create, FileAccess.Write)))
            {
                writer.Write(Written);
            }

            return Read();
        }
    }

    /// <summary>What the action read, or in short why it failed.</summary>
    private static string Attempt(Func<string> action)
    {
        try
        {
            return action();
        }
        catch (FileNotFoundException)
        {
            return NotFound;
        }
        catch (IOException error) when (error.Message.EndsWith(" is not a file.", StringComparison.Ordinal))
        {
            return NotAFile;
        }
    }

    /// <summary>Puts the entry in the folder, and gives its path.</summary>
    private string Make(string entry)
    {
        var path = Path.Combine(_folder.FullName, "entry");
        var beside = Path.Combine(_folder.FullName, "target");
        var target = entry switch
        {
            ALinkToAFile => AFile,
            ALinkToAPipe => APipe,
            ABrokenLink => Nothing,
            _ => null,
        };
        if (entry == ALinkToADevice)
        {
            File.CreateSymbolicLink(path, "/dev/null");
        }
        else if (target is not null)
        {
            Place(target, beside);
            File.CreateSymbolicLink(path, beside);
        }
        else
        {
            Place(entry, path);
        }

        return path;
    }
}
