using Pellowyn.GameRuntime;
using Pellowyn.Playtest;

namespace Pellowyn.Tests.Content.Config;

public sealed class ConfigTests
{
    [Theory]
    [InlineData(LevelMode.Normal, "0 1 2 3 0 1")]
    [InlineData(LevelMode.Daily, "0 0 1 1 2 2")]
    public void LevelsTakeTheSettingsInTurnAndDailyOnesInPairs(LevelMode mode, string expected)
    {
        using var game = new HeadlessGame();
        game.CurrentLevel.Mode = mode;

        var settings = Enumerable.Range(0, 6).Select(level =>
        {
            game.CurrentLevel.Index = new LevelIndex(level, 0);
            return game.Game.Assets.Backgrounds.GetBackground();
        }).ToList();

        Assert.Equal(expected, string.Join(' ', settings.Select(setting => settings.Distinct().ToList().IndexOf(setting))));
    }

    [Fact]
    public void TheShippedTuningHangsTogether()
    {
        using var game = new HeadlessGame();
        var assets = game.Game.Assets;
        var levels = assets.Levels.AllLevels.ToList();

        Assert.Equal(levels.Sum(level => level.TotalStars),
            assets.Chests.Chests.Sum(chest => chest.StarsRequired));
        Assert.All(Enumerable.Range(0, levels.Count + 1),
            passed => Assert.True(assets.Fairs.FairPool.Count(fair => fair.IsOfferedAt(passed)) > 1));

        // Only a stage with a star has the victory screen that presents the new animal.
        Assert.All(assets.Levels.AnimalUnlockLevels,
            unlock => Assert.Equal(1, levels[unlock.Index.Level].Stages[unlock.Index.Stage].Stars));
    }
}
