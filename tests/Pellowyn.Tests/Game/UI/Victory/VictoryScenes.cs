using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.UI;
using Pellowyn.UI.Victory;

namespace Pellowyn.Tests.Game.UI.Victory;

/// <summary>Brings the real game to a victory and reads its screen.</summary>
internal static class VictoryScenes
{
    private const int FirstStarredStage = 3;

    /// <summary>Opens a stage of the chapters for a player who has passed all before it, with the chests as given.</summary>
    public static void Reach(this HeadlessGame game, int level, int stage, int openedChests = 0, int chestProgress = 0)
    {
        var player = game.WithProgress(passedLevels: level - 1).Player;
        (player.OpenedChests, player.ChestProgress) = (openedChests, chestProgress);
        var progress = player.GetOrAddProgress(level - 1, LevelMode.Normal);
        progress.StagesCleared = stage - 1;
        progress.Stars = game.Game.Assets.Levels.GetLevelByIndex(level - 1)!.Stages.Take(stage - 1).Sum(passed => passed.Stars);
        game.OpenStage(level, stage);
    }

    /// <summary>Opens the stage whose pass completes the challenge.</summary>
    public static void ReachEndOf(this HeadlessGame game, LevelMode mode)
    {
        if (!game.Player.AcceptedPolicy)
        {
            game.Player.RatedGame = true;
            game.Reach(level: 17, stage: 1);
        }

        if (mode == LevelMode.TimeRush)
        {
            game.Providers.TimeRush.Get().StartTimeRush();
            while (game.CurrentLevel.Index.Stage + 1 < game.CurrentLevel.Level.Stages.Count)
            {
                game.Board.Solve();
                game.WaitUntil(() => game.Status == LevelStatus.None);
            }

            return;
        }

        var challenges = game.Providers.Daily.Get();
        challenges.UpdateCurrentDailyProgress();
        challenges.UpdateCurrentWeeklyProgress();
        var (levels, stage) = mode == LevelMode.Daily
            ? (challenges.DailyLevels, 1)
            : (challenges.WeeklyLevels, FirstStarredStage);
        var progress = game.Player.GetOrAddProgress(levels.Count - 1, mode);
        progress.StagesCleared = Math.Max(progress.StagesCleared, stage - 1);
        game.Providers.Loading.Get().LoadTimedModeStageByIndex(levels.Count - 1, stage - 1, isContinuation: false, mode);
    }

    public static void WaitForCelebrationToEnd(this HeadlessGame game) =>
        game.WaitUntil(() => game.Find<VictoryView>()?.State.Value == ViewState.Shown);

    /// <summary>The number on each of the victory screen's counters, by the name of its resource.</summary>
    public static Dictionary<string, string> ShownBalances(this HeadlessGame game) =>
        Counters(game).ToDictionary(view => view.Resource!.AssetName, view => view.SceneObject.FindAll<Label>().Single().Text);

    /// <summary>Every counter on the victory screen must show the player's balance, and nothing may have gone wrong.</summary>
    public static void AssertBooksBalance(this HeadlessGame game)
    {
        var balances = Counters(game).Select(counter => counter.Resource!)
            .ToDictionary(gift => gift.AssetName, gift => gift.GetResourceCount().Value.ToText());
        Assert.Equal(balances, game.ShownBalances());
        Assert.Empty(game.Log.Errors);
    }

    private static IEnumerable<CachedRewardView> Counters(HeadlessGame game) =>
        game.Find<VictoryView>()!.SceneObject.FindAll<CachedRewardView>()
            .Where(counter => counter.SceneObject.FindInParents<OpenChestView>() is null);
}
