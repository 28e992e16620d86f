using Pellowyn.Engine.Async;
using Pellowyn.GameRuntime;
using Pellowyn.Save;

namespace Pellowyn.Playtest;

/// <summary>Ways into the middle of the game for those who don't want to play up to it.</summary>
public static class Shortcuts
{
    /// <summary>
    /// Before the first step, makes the record that of a player who accepted the policy, passed this many levels and
    /// saw their chapters open and their chests collected. Balances and tutorials are left as they are.
    /// </summary>
    public static HeadlessGame WithProgress(this HeadlessGame game, int passedLevels)
    {
        var (player, levels) = (game.Player, game.Game.Assets.Levels);
        var progress = player.GetProgress(LevelMode.Normal);
        progress.Clear();
        progress.AddRange(levels.AllLevels.Take(passedLevels).Select(level =>
            new LevelProgress { StagesCleared = level.Stages.Count, Stars = level.TotalStars }));
        progress.Add(new LevelProgress());

        player.AcceptedPolicy = true;
        player.ChapterChests = levels.HasLevel(passedLevels) ? levels.GetChapterIndex(passedLevels) : levels.Chapters.Count;
        player.ChaptersUnlocked = Math.Min(player.ChapterChests + 1, levels.Chapters.Count);

        // A test runner puts its context back after a constructor, and the wait below would be resumed through it.
        SynchronizationContext.SetSynchronizationContext(null);

        // Unlocking is reported, and analytics starts with the first step.
        Wait.NextFrame().Then(game.Providers.Save.Get().FixUnlockedAnimals).Forget();
        return game;
    }

    /// <summary>Steps until the menu has loaded and the loader has gone.</summary>
    public static HeadlessGame InMenu(this HeadlessGame game)
    {
        game.WaitUntil(() => game.Scene == LoadingService.MetaSceneName && !game.IsCovered, what: "the menu");
        return game;
    }
}
