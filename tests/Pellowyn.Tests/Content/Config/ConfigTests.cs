using Pellowyn.Content;
using Pellowyn.Engine;
using Pellowyn.LocalServices;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Content.Config;

public sealed class ConfigTests
{
    [Theory]
    [InlineData("config/game.json", "\"ResetHour\": 4", "\"ResetHour\": 24", "ResetHour: expected a whole number from 0 to 23")]
    [InlineData("config/game.json", "\"ResetHour\": 4,", "\"ResetHour\": 4", "line 3: not valid JSON")]
    [InlineData("config/ads.json", "\"Delay\"", "\"Dealy\"", "InterstitialMinutes.Delay: is missing")]
    [InlineData("config/ads.json", "\"Cost\": 3", "\"Cost\": 1", "BoosterScale.Milestones[1]: 1 occurs twice")]
    [InlineData("config/chests.json", "SilverKey", "IronKey", "[0].Contents[0].Gift: \"IronKey\" is not one of Star, SilverKey")]
    [InlineData("config/animals.json", "#a67be8", "violet", "Species[0].Color: expected a colour")]
    [InlineData("config/chapters.json", "chapter.2", "chapter.two", "[1].Name: there is no text \"chapter.two\"")]
    [InlineData("config/challenges.json", "\"StagesCount\": 5", "\"StagesCount\": 31", "TimeRush.Pools[1].StagesCount: the pool")]
    [InlineData("config/challenges.json", "\"daily\"", "\"chapter-8\"", "Daily.Stages: the pool has no stage for a player")]
    [InlineData("stages/chapter-2.json", "Level14Stage2", "Level14Stage9", "Level14Stage9: expected the level's next stage")]
    public void ABrokenFileStopsTheStartWithItsNameThePlaceAndTheReason(string file, string sound, string broken, string expected)
    {
        using var host = new HeadlessHost();
        var content = Path.Combine(host.Device.DataFolder, "content");
        foreach (var original in Directory.GetFiles(HeadlessGame.ContentFolder, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(content, Path.GetRelativePath(HeadlessGame.ContentFolder, original)));
            copy.Directory!.Create();
            File.Copy(original, copy.FullName);
        }

        var path = Path.GetFullPath(file, content);
        File.WriteAllText(path, File.ReadAllText(path).Replace(sound, broken));

        var error = Assert.Throws<ContentException>(() => PellowynGame.Start(content, new StandIns().Services));
        Assert.StartsWith($"{path}: {expected}", error.Message);
    }

    [Fact]
    public void TheShippedTuningHangsTogether()
    {
        using var game = new HeadlessGame();
        var assets = game.Game.Assets;
        var levels = assets.Levels.AllLevels.ToList();

        Assert.Equal(levels.Sum(level => level.Stages.Sum(stage => stage.Stars)),
            assets.Chests.Chests.Sum(chest => chest.StarsRequired));
        Assert.All(Enumerable.Range(0, levels.Count + 1),
            passed => Assert.True(assets.Fairs.FairPool.Count(fair => fair.IsOfferedAt(passed)) > 1));

        // Only a stage with a star has the victory screen that presents the new animal.
        Assert.All(assets.Levels.AnimalUnlockLevels,
            unlock => Assert.Equal(1, levels[unlock.Index.Level].Stages[unlock.Index.Stage].Stars));
    }
}
