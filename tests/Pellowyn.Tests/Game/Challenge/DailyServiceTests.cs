using System.Text.Json;
using Pellowyn.Challenge;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.StageFormat;

namespace Pellowyn.Tests.Game.Challenge;

public sealed class DailyServiceTests
{
    // The manual clock starts on a Monday at noon, and the day turns at 04:00.
    private const double HoursToReset = 16;

    [Theory]
    [InlineData(3, HoursToReset - 0.1, 1, true)]
    [InlineData(3, HoursToReset, 2, false)]
    [InlineData(2, HoursToReset, 1, false)]
    [InlineData(3, HoursToReset + 24, 1, false)]
    [InlineData(3, -48, 1, true)]
    public void TheStreakGrowsOnlyOnTheDayAfterACompletedSeries(int passed, double hoursLater, int streak, bool isComplete)
    {
        using var game = SavedGames.InMenu(passedLevels: 3);
        var daily = game.Providers.Daily.Get();
        daily.UpdateCurrentDailyProgress();
        for (var level = 1; level <= passed; level++)
        {
            game.OpenChallenge(level, stage: 1, LevelMode.Daily);
            game.Pass();
        }

        game.WallClock.Advance(TimeSpan.FromHours(hoursLater));

        Assert.Equal(isComplete, daily.IsDailyComplete());
        Assert.Equal(streak, (int)game.SavedFile["Daily"]!["Streak"]!);
        Assert.Equal((passed, 0), (game.Player.Stars.Value, game.Player.ChestProgress));
    }

    [Fact]
    public void AWeekIsCompleteWithAllItsStarsAndLastsUntilTheResetHourSevenDaysOn()
    {
        using var game = SavedGames.InMenu(passedLevels: 12);
        var weekly = game.Providers.Daily.Get();
        weekly.UpdateCurrentWeeklyProgress();
        Assert.All(weekly.WeeklyLevels, level => Assert.Equal([0, 0, 1, 1, 1], level.Stages.Select(stage => stage.Stars)));
        for (var stage = 0; stage < 25; stage++)
        {
            Assert.Equal((false, stage > 22 ? 1 : 0), (weekly.IsWeeklyComplete(), game.Player.Weekly.Streak));
            game.OpenChallenge((stage / 5) + 1, (stage % 5) + 1, LevelMode.Weekly);
            game.Pass();
        }

        Assert.Equal(new DateTime(2026, 5, 11, 4, 0, 0), weekly.GetWeeklyReset());
        game.WallClock.Advance(weekly.GetWeeklyReset() - Clock.Now - TimeSpan.FromSeconds(1));
        Assert.True(weekly.IsWeeklyComplete());
        game.WallClock.Advance(TimeSpan.FromSeconds(1));

        Assert.False(weekly.IsWeeklyComplete());
        Assert.Equal((1, 1), (game.Player.Weekly.Streak, game.Player.Weekly.GetProgress().Count));
    }

    [Theory]
    [InlineData("Daily3 Daily1 Daily2", true)]
    [InlineData("Daily3 Gone Daily2", false)]
    [InlineData("Daily3 Daily1", false)]
    public void SavedNamesBringTheSameSeriesBackUnlessTheyDescribeNone(string saved, bool isKept)
    {
        var names = saved.Split(' ');
        var json = JsonSerializer.Serialize(names);
        using var game = SavedGames.InMenu(
            passedLevels: 3,
            fields: $$"""
                "Daily":{"Progress":[{}],"ChallengeDate":"2026-05-04T11:00:00","CurrentLevels":{{json}}}
                """);

        var built = game.Providers.Daily.Get().DailyLevels.Select(level => Assert.Single(level.Stages).AssetName).ToList();

        Assert.Equal(3, built.Count);
        Assert.Equal(built, game.Player.Daily.CurrentLevels);
        Assert.Equal(isKept, built.Take(names.Length).SequenceEqual(names));
    }

    [Fact]
    public void ABeginnerGetsOnlyOwnedAnimalsAndKnownMechanicsAndThePoolStaysAsItWas()
    {
        using var game = SavedGames.InMenu(passedLevels: 3);
        var daily = game.Providers.Daily.Get();
        var pool = game.Assets.Daily.DailyStages;
        var poolAnimals = pool.SelectMany(stage => stage.Animals).Select(entry => entry.Animal).ToList();

        for (var day = 0; day < 30; day++)
        {
            game.WallClock.Advance(TimeSpan.FromDays(1));
            daily.UpdateCurrentDailyProgress();
            Assert.Distinct(game.Player.Daily.CurrentLevels);
            foreach (var stage in daily.DailyLevels.Select(level => level.Stages[0]))
            {
                Assert.False(stage.UseTimer || stage.UseAnimalsGoals || stage.Bridges.Count + stage.Portals.Count > 0);
                var cast = stage.Animals.ConvertAll(entry => entry.Animal);
                Assert.Equal(cast, cast.Intersect(game.Player.UnlockedAnimals.Keys));
            }
        }

        Assert.Equal(poolAnimals, pool.SelectMany(stage => stage.Animals).Select(entry => entry.Animal));
        Assert.All(pool, stage => Assert.Equal(0, stage.Stars));
    }

    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, true, false)]
    [InlineData(12, true, false)]
    [InlineData(13, true, true)]
    public void AMechanicJoinsTheSeriesOnceItsLevelIsPassed(int passedLevels, bool hasTimers, bool hasBridges)
    {
        using var game = SavedGames.InMenu(passedLevels);
        var pool = game.Assets.Levels.AllLevels.Take(15).SelectMany(level => level.Stages).ToList();

        var drawn = CreateDaily(game, pool, levelsPerDay: pool.Count).DailyLevels.Select(level => level.Stages[0]).ToList();

        Assert.Equal(hasTimers, drawn.Any(stage => stage.UseTimer));
        Assert.Equal(hasBridges, drawn.Any(stage => stage.Bridges.Count > 0));
    }

    [Fact]
    public void AStandInTakesOverTheFoodOfTheLockedSpecies()
    {
        using var game = new HeadlessGame();
        var species = game.Assets.Species;
        var original = game.Assets.Stages.Create(new StageRecord
        {
            Animals = [new("Cow", 0, new(0, 0), [], []), new("Pig", 0, new(1, 0), [], [])],
            CollectableItems = [new("CowFood", new(0, 1), 2), new("AnyFood", new(1, 1), 1)],
        });
        var copy = original.Copy();

        copy.ReplaceLockedAnimals([species["Pig"], species["Duck"]], game.Assets.FieldKinds.Food);

        Assert.Equal("Duck Pig DuckFood AnyFood", Describe(copy));
        Assert.Equal("Cow Pig CowFood AnyFood", Describe(original));

        static string Describe(Stage stage) =>
            string.Join(' ', stage.Animals.Select(entry => entry.Animal.AssetName)
                .Concat(stage.CollectableItems.Select(food => food.FieldObj.AssetName)));
    }

    [Fact]
    public void AShortPoolIsRepeatedEvenly()
    {
        using var game = SavedGames.InMenu();

        var daily = CreateDaily(game, game.Assets.Levels.GetLevelByIndex(0)!.Stages, levelsPerDay: 7);

        Assert.Equal([2, 2, 3], daily.DailyLevels.CountBy(level => level.Stages[0].AssetName).Select(uses => uses.Value).Order());
        Assert.Equal((true, false), (daily.AlertDaily.Value, daily.AlertWeekly.Value));
        daily.SetDailyAlertSeen();
        Assert.Equal((false, true), (daily.AlertDaily.Value, (bool)game.SavedFile["Daily"]!["SeenAlert"]!));
    }

    /// <summary>A daily challenge that is open from the start, with a series drawn afresh from the pool.</summary>
    private static DailyService CreateDaily(HeadlessGame game, IReadOnlyList<Stage> pool, int levelsPerDay)
    {
        var assets = game.Assets;
        var config = new DailyConfig
        {
            DailyUnlock = 0,
            WeeklyUnlock = 99,
            DailyCompletionReward = assets.Daily.DailyCompletionReward,
            WeeklyCompletionReward = assets.Daily.WeeklyCompletionReward,
            LevelsPerDay = levelsPerDay,
            LevelsPerWeek = 1,
            DailyStages = pool,
            WeeklyStages = [],
        };
        return new(config, game.Providers.Save.Get(), assets.Species.Config, assets.FieldKinds.Food, assets.Levels);
    }
}
