using Pellowyn.Playtest;

namespace Pellowyn.Tests.Content.Config;

public sealed class ConfigTests
{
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
