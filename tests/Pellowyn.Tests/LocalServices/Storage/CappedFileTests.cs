using Pellowyn.LocalServices.Storage;

namespace Pellowyn.Tests.LocalServices.Storage;

public sealed class CappedFileTests : IDisposable
{
    private const int Cap = 200;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void ItNeverOutgrowsItsCapAndKeepsTheNewestLinesWhole()
    {
        var path = Path.Combine(_folder.FullName, "lines");
        var file = new CappedFile(path, Cap, Assert.Fail);
        var lines = Enumerable.Range(0, 100).Select(number => $"строка {number}").ToList();
        foreach (var line in lines)
        {
            file.AppendLine(line);
            file.AppendLine(new string('x', Cap));
            Assert.InRange(new FileInfo(path).Length, 1, Cap);
        }

        var kept = File.ReadAllLines(path);
        Assert.True(kept.Length > 5);
        Assert.Equal(lines.TakeLast(kept.Length), kept);
    }

    [Fact]
    public void TroubleIsToldOnceAndWritingResumesWhenItCan()
    {
        var path = Path.Combine(_folder.FullName, "later", "lines");
        var troubles = new List<string>();
        var file = new CappedFile(path, Cap, troubles.Add);
        file.AppendLine("lost");
        file.AppendLine("lost too");
        _folder.CreateSubdirectory("later");
        file.AppendLine("kept");

        Assert.Contains(path, Assert.Single(troubles));
        Assert.Equal(["kept"], File.ReadAllLines(path));
    }
}
