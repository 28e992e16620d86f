using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.WholeGame;

/// <summary>The game on one player's machine: the data folder and the wall clock outlast each run.</summary>
internal sealed class Installation : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pellowyn-");
    private readonly Random _seeds;
    private HostOptions _options;

    public Installation(int seed)
    {
        _seeds = new Random(seed);
        _options = new HostOptions { DataFolder = _folder.FullName, Seed = _seeds.Next() };
        Game = new HeadlessGame(_options);
    }

    /// <summary>The run under way.</summary>
    public HeadlessGame Game { get; private set; }

    /// <summary>Ends the run wherever it stands, which must log no error, and starts another that much later.</summary>
    public void Restart(TimeSpan after = default)
    {
        _options = _options with { Now = (Game.WallClock.GetUtcNow() + after).LocalDateTime, Seed = _seeds.Next() };
        var ended = Game;
        ended.Dispose();
        Game = new HeadlessGame(_options);
        Invariants.CheckLog(ended);
    }

    public void Dispose()
    {
        Game.Dispose();
        _folder.Delete(recursive: true);
    }
}
