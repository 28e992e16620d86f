/*
 * Asserts, against a running headless game, that nothing was logged as an error, that balances and
 * progress add up, that the listed menu screens don't pile up and that the save file agrees with
 * the player in memory. Check runs these one after another and stops at the first that fails,
 * because a failed assertion throws. CheckLog also serves alone: Installation calls it on a game
 * it has already disposed, so it should read nothing but the log. CheckAtRest is left out of
 * Check, as it would fail while a popup is still moving.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Save;
using Pellowyn.Tests.Game;
using Pellowyn.Tests.Game.UI.Gameplay;
using Pellowyn.UI;
using Pellowyn.UI.Meta;
using Pellowyn.UI.Settings;
using Pellowyn.UI.Shop;

namespace Pellowyn.Tests.WholeGame;

/// <summary>What holds between any two frames, whatever the player has done.</summary>
internal static class Invariants
{
    /// <summary>
    /// CheckSave compares JSON nodes, so these converters must give reactive properties the same
    /// shape as in the save file.
    /// </summary>
    private static readonly JsonSerializerOptions AsSaved = new()
    {
        Converters = { new ReactivePropertyConverter<int>(), new ReactivePropertyConverter<bool>() },
    };

    /// <summary>The members that may wait for the next save, because a new run makes up for their loss.</summary>
    private static readonly string[] SavedLater = [nameof(PlayerModel.ChaptersUnlocked)];

    public static void Check(HeadlessGame game)
    {
        // Goes first, so that a logged error is reported ahead of any damage it did to balances or
        // save.
        CheckLog(game);
        CheckBalances(game.Player);
        CheckProgress(game);
        if (game.Scene == LoadingService.MetaSceneName)
        {
            CheckMenus(game);
        }

        // Until the first save there is no file to compare with.
        if (File.Exists(game.SavePath))
        {
            CheckSave(game);
        }
    }

    public static void CheckLog(HeadlessGame game)
    {
        if (game.Log.Errors is [var first, ..])
        {
            Assert.Fail($"An error was logged: {first}");
        }
    }

    /// <summary>Holds once every popup has come or gone: nothing plays on behind one.</summary>
    public static void CheckAtRest(HeadlessGame game)
    {
        // A popup counts as open once its own button can be tapped.
        if (game.IsInPlay && (game.CanTap("Resume") || game.CanTap("ShopView/Close")))
        {
            Assert.True(game.IsPaused() && !game.Board.IsUnlocked, "Play goes on behind a popup.");
        }
    }

    private static void CheckBalances(PlayerModel player)
    {
        int[] balances =
        [
            player.Stars.Value, player.SilverKeys.Value, player.GoldKeys.Value, player.TimeRushAttempts.Value,
            player.ChestProgress, .. player.Boosters.Values,
        ];
        Assert.True(balances.Min() >= 0, $"A balance is negative: {string.Join(", ", balances)}.");
    }

    private static void CheckProgress(HeadlessGame game)
    {
        // Zip pairs by position and ends with the shorter list, so progress must be kept in the
        // order of AllLevels.
        foreach (var (level, progress) in game.Assets.Levels.AllLevels.Zip(game.Player.GetProgress(LevelMode.Normal)))
        {
            // Stages worth 0, 1 and 2 stars with two cleared must give 1 star. Take accepts a
            // count beyond the end, hence the separate check on StagesCleared.
            var earned = level.Stages.Take(progress.StagesCleared).Sum(stage => stage.Stars);
            Assert.True(
                progress.StagesCleared <= level.Stages.Count && progress.Stars == earned,
                $"The level of {level.Stages[0].AssetName} has {progress.Stars} stars for {progress.StagesCleared} stages.");
        }
    }

    private static void CheckMenus(HeadlessGame game)
    {
        var screens = game.Runtime.World.FindAll<View>()
            .Where(view => view is ChaptersListView or SeriesView or FairsView
                or ShopView or BestiaryView or ChallengesView or SettingsView)
            .Select(view => view.GetType().Name)
            .ToList();
        Assert.True(screens.Count <= 1, $"Open at once: {string.Join(", ", screens)}.");
    }

    private static void CheckSave(HeadlessGame game)
    {
        var saved = game.SavedFile;
        // Walks the members held in memory, so a member found only in the file goes unnoticed. One
        // missing from the file reads as null and fails unless it is null in memory too.
        foreach (var (name, held) in JsonSerializer.SerializeToNode(game.Player, AsSaved)!.AsObject())
        {
            if (!SavedLater.Contains(name) && !JsonNode.DeepEquals(held, saved[name]))
            {
                Assert.Fail($"{name} isn't saved: it is {held?.ToJsonString()}, and the file has {saved[name]?.ToJsonString()}.");
            }
        }
    }
}
