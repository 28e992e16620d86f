using System.Text.Json.Nodes;
using Pellowyn.Tests.Playtest;
using Xunit.Abstractions;

namespace Pellowyn.Tests.Game.Save;

public sealed class KilledWhileSavingTests(ITestOutputHelper output)
{
    private const int Players = 4;
    private const int KillsEach = 50;
    private const int QueuedSaves = 1000;
    private const int StarsPerSave = 1000;
    private const string Ok = """{"ok":true}""";

    private int _killsInsideAWrite;

    [Fact]
    [Trait("Category", "Long")]
    public void TheGameAlwaysStartsAgainWithTheLastRecordOrTheOneBefore()
    {
        Parallel.For(0, Players, KillAgainAndAgain);

        output.WriteLine($"{_killsInsideAWrite} of {Players * KillsEach} kills left a write unfinished.");
        Assert.NotEqual(0, _killsInsideAWrite);
    }

    private void KillAgainAndAgain(int seed)
    {
        var random = new Random(seed);
        var folder = Directory.CreateTempSubdirectory();
        var stars = 0;
        for (var kill = 0; kill < KillsEach; kill++)
        {
            var confirmed = SaveUntilKilled(folder.FullName, TimeSpan.FromMilliseconds(random.Next(30)));
            if (File.Exists(Path.Combine(folder.FullName, "save.bin.tmp")))
            {
                Interlocked.Increment(ref _killsInsideAWrite);
            }

            // Each run adds to what it has read, so this also shows that it started from the record of the run before.
            var saved = SavedStars(folder.FullName);
            Assert.InRange(saved, stars + (confirmed * StarsPerSave), stars + ((confirmed + 1) * StarsPerSave));
            stars = saved;
        }

        using (var last = Start(folder.FullName))
        {
            last.Send("console Add Stars");
            Assert.Equal(0, last.Finish());
        }

        Assert.Equal(stars + StarsPerSave, SavedStars(folder.FullName));
        Assert.Empty(folder.GetFiles("save.damaged-*"));
        folder.Delete(recursive: true);
    }

    /// <summary>Answers how many saves the game had confirmed when it died.</summary>
    private static int SaveUntilKilled(string folder, TimeSpan delay)
    {
        using var driver = Start(folder);
        driver.Send(string.Join('\n', Enumerable.Repeat("console Add Stars", QueuedSaves)));
        Assert.Equal(Ok, driver.ReadAnswer());
        Thread.Sleep(delay);
        driver.Kill();

        var confirmed = 1;
        while (driver.ReadAnswer() is not null)
        {
            confirmed++;
        }

        Assert.DoesNotContain(driver.Log, line => line.Split(':')[0] is "Warning" or "Error");
        return confirmed;
    }

    private static DriverProcess Start(string folder)
    {
        var driver = new DriverProcess(folder);
        driver.Send("wait 0.05");
        driver.ReadAnswer();
        return driver;
    }

    private static int SavedStars(string folder) =>
        (int)JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "save.bin")))!["Stars"]!;
}
