using System.Text.Json;
using System.Text.Json.Nodes;
using Pellowyn.Data.Entities;
using Pellowyn.GameRuntime;

namespace Pellowyn.Tests.Game.Save;

public sealed class CountTests
{
    private const int Top = int.MaxValue;

    [Fact]
    public void ACountAtTheTopOfItsRangeStaysThereWhateverItGains()
    {
        using var game = SavedGames.InMenu(passedLevels: 12, fields: $$"""
            "Boosters":{"Hint":{{Top}},"AddTime":{{Top}},"Recover":{{Top}}},"Stars":{{Top}},"GoldKeys":{{Top}},
            "SilverKeys":{{Top}},"TimeRushAttempts":{{Top}},"TotalMinutes":{{Top}},"SessionNumber":{{Top}},
            "Daily":{"Progress":[{}],"Streak":{{Top}},"ChallengeDate":"2026-05-03T12:00:00","Complete":true},
            "Weekly":{"Streak":{{Top}}},"OpenedChests":{{Top}},
            "BannerAdsTime":{"CommonBanner":{"Count":{{Top}},"Timestamp":"2026-05-04T12:00:00"} }
            """);
        var (resources, challenges) = (game.Assets.Resources, game.Providers.Daily.Get());
        var level = game.Assets.Levels.GetLevelByIndex(12)!;
        game.Player.GetOrAddProgress(12, LevelMode.Normal).Stars = Top;

        foreach (var resource in (Resource[])[resources.Star, resources.SilverKey, resources.GoldKey, resources.BoosterHint,
            resources.BoosterAddTime, resources.BoosterRecovery, resources.TimeRushTry])
        {
            resource.Receive(1);
        }

        challenges.UpdateCurrentDailyProgress();
        game.OpenStage(level: 13, stage: level.Stages.ToList().FindIndex(stage => stage.Stars > 0) + 1);
        game.Pass();
        challenges.UpdateCurrentWeeklyProgress();
        game.OpenChallenge(level: 5, stage: 3, LevelMode.Weekly);
        game.Pass();
        game.Wait(60);

        string[] counts = ["Boosters.Hint", "Boosters.AddTime", "Boosters.Recover", "Stars", "GoldKeys", "SilverKeys",
            "TimeRushAttempts", "TotalMinutes", "SessionNumber", "Daily.Streak", "Weekly.Streak", "Progress.12.Stars",
            "OpenedChests", "BannerAdsTime.CommonBanner.Count"];
        var saved = game.SavedFile;
        Assert.Equal(counts.ToDictionary(path => path, _ => Top), counts.ToDictionary(path => path, path => Find(saved, path)));
    }

    [Fact]
    public void ACountBelowTheBottomOfItsRangeIsReadAsZero()
    {
        using var game = SavedGames.WithFile("""
            {"Progress":[{"StagesCleared":-3,"Stars":-1}],"Boosters":{"Hint":-2},"Stars":-5,"GoldKeys":-6,"SilverKeys":-7,
            "TimeRushAttempts":-8,"BannerAdsTime":{"CommonBanner":{"Count":-9}},"OpenedChests":-1,"ChestProgress":-2,
            "ChapterChests":-3,"ChaptersUnlocked":-4,"TotalMinutes":-5,"SessionNumber":-6,"AdRewardHint":{"Count":-7},
            "AdRewardStar":{"Count":-8},"StagesSinceRateRequest":-9,"Daily":{"Progress":[{"StagesCleared":-1}],"Streak":-2},
            "Weekly":{"Progress":[{"Stars":-3}],"Streak":-4},"TimeRushDifficulty":-5,"TimeRushAdWatched":-6,
            "LastPlayedLevel":-7}
            """);

        game.Providers.Save.Get().Save();

        // Only the mark of a rating never asked for stands below zero.
        var numbers = Numbers(game.SavedFile, "").ToDictionary();
        Assert.Equal(26, numbers.Count);
        Assert.Equal(numbers.Keys.ToDictionary(path => path, path => path == "StagesSinceRateRequest" ? -1 : 0), numbers);
    }

    private static int Find(JsonNode record, string path) =>
        (int)path.Split('.').Aggregate(record, (node, step) => int.TryParse(step, out var index) ? node[index]! : node[step]!);

    private static IEnumerable<(string Path, int Value)> Numbers(JsonNode? node, string path) => node switch
    {
        JsonObject members => members.SelectMany(member => Numbers(member.Value, $"{path}{member.Key}.")),
        JsonArray entries => entries.SelectMany((entry, index) => Numbers(entry, $"{path}{index}.")),
        JsonValue value when value.GetValueKind() == JsonValueKind.Number => [(path.TrimEnd('.'), (int)value)],
        _ => [],
    };
}
