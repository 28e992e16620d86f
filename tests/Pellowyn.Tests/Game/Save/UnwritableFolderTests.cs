using Pellowyn.Desktop.Storage;
using Pellowyn.Engine.Platform;
using Pellowyn.GameRuntime;
using Pellowyn.LocalServices.Reporting;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Tests.Game.UI;

namespace Pellowyn.Tests.Game.Save;

public sealed class UnwritableFolderTests : IDisposable
{
    private const string Full = "No space left on device";
    private const string ReadOnly = "Read-only file system";

    private readonly SmallDisk _disk = new();

    private HostOptions OnDisk => new() { DataFolder = _disk.Folder };

    public void Dispose() => _disk.Dispose();

    [SmallDiskTheory]
    [InlineData(Full)]
    [InlineData(ReadOnly)]
    public void PlayGoesOnThePlayerIsToldOnceAndTheGameIsSavedOnceItCanBe(string trouble)
    {
        SavedGames.InMenu(passedLevels: 5, options: OnDisk).Dispose();
        Cause(trouble);
        using var game = new HeadlessGame(OnDisk);
        var before = File.ReadAllText(game.SavePath);
        var told = ShownNotices.Watch(game, "save.failing", "save.restored");

        game.OpenStage(level: 6, stage: 1);
        game.Board.Solve();
        game.WaitUntil(() => game.CurrentLevel.Index.Stage == 1 && game.Status == LevelStatus.Started);
        game.Wait(30 * 60);

        // Told when the first save failed, and not at each of the many after it.
        Assert.Equal(["save.failing"], told);
        Assert.Equal(before, File.ReadAllText(game.SavePath));
        Assert.NotEmpty(game.Log.Errors);
        Assert.All(game.Log.Errors, error => Assert.StartsWith($"Could not save the game in {_disk.Folder}: {trouble}", error));
        foreach (var file in (string[])[LocalMetrics.FileName, LocalInsights.FileName])
        {
            Assert.Single(game.Log.Lines, line => line.Contains($"{file}: {trouble}"));
        }

        _disk.Mend();
        game.Wait(60);
        Assert.Equal(1, (int)game.SavedFile["Progress"]![5]!["StagesCleared"]!);
        Assert.Equal("31", game.Reported("playtimeMin", "minutes").Last());
        Assert.Equal(["save.failing", "save.restored"], told);
    }

    [SmallDiskTheory]
    [InlineData(Full)]
    [InlineData(ReadOnly)]
    public void ADamagedSaveIsLeftAloneUntilItsOneCopyIsMade(string trouble)
    {
        using var game = SavedGames.WithFile("broken", OnDisk);
        Cause(trouble);
        game.Wait(1);
        Assert.Equal("broken", File.ReadAllText(game.SavePath));

        _disk.Mend();
        game.TapWhenReady("Accept");

        Assert.Equal(["broken"], Directory.GetFiles(_disk.Folder, "save.damaged-*").Select(File.ReadAllText));
        Assert.True((bool)game.SavedFile["AcceptedPolicy"]!);
    }

    [SmallDiskTheory]
    [InlineData(Full)]
    [InlineData(ReadOnly)]
    public void WhatTheLogFileCannotTakeIsSaidInTheTerminal(string trouble)
    {
        Cause(trouble);
        var terminal = new StringWriter();
        using var folder = new DataFolder(_disk.Folder);
        var log = new FileLog(folder, terminal);

        Assert.NotEmpty(folder.LoadIdentifier(log));
        log.Write(LogLevel.Info, "quiet");
        log.Write(LogLevel.Error, "loud");

        Assert.Collection(
            terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries),
            line => Assert.Contains(trouble, line),
            line => Assert.Equal("loud", line));
    }

    private void Cause(string trouble) => (trouble == Full ? _disk.Fill : (Action)_disk.MakeReadOnly)();
}
