using System.Collections.Concurrent;
using System.Globalization;
using Pellowyn.Boosters;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Tests.Game;
using Pellowyn.Tutorial;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Pellowyn.Tests.WholeGame;

/// <summary>Lets a <see cref="Monkey"/> loose on new, mid-game and finished saves, one run for each seed.</summary>
/// <remarks>
/// The full length: <c>dotnet test -c Release --filter CarelessHands -e MONKEY_INPUTS=100000</c>.
/// One run again: <c>dotnet test -c Release --filter CarelessHands -e MONKEY_INPUTS=250 -e MONKEY_SEED=17</c>.
/// </remarks>
[Trait("Category", "Long")]
public sealed class CarelessHandsTests(ITestOutputHelper output)
{
    private const int InputsPerRun = 250;
    private const int DefaultInputs = 25_000;

    /// <summary>The levels passed when a run starts: most stand just before a tutorial, an animal or a chapter's end.</summary>
    private static readonly int?[] Starts = [null, 2, 3, 4, 8, 9, 10, 11, 15, 26, 42, 95, 96];

    /// <summary>A monkey that never gets to one of these proves nothing about it.</summary>
    private static readonly string[] Places =
    [
        "LoaderOverlay", "Comic", "GameplayView", "BoosterButtonView", "PauseView", "DefeatView", "VictoryView", "OpenChestView",
        "NewAnimalView", "RateUsView", "HouseCard", "MainMenuView", "ChaptersListView", "ShopView", "BannerPullView",
        "BestiaryView", "SettingsView", "ChallengesView", "DailyView", "WeeklyView", "FairsView", "AnimalSelectionView",
        "Normal stage", "Daily stage", "Weekly stage", "TimeRush stage",
    ];

    [Fact]
    public void NoInputBreaksTheGameOrTrapsThePlayer()
    {
        var inputs = Setting("MONKEY_INPUTS") ?? DefaultInputs;
        var seeds = Enumerable.Range(Setting("MONKEY_SEED") ?? 0, Math.Max(1, inputs / InputsPerRun));

        var runs = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering).AsParallel().Select(Run).ToList();

        var reached = runs.SelectMany(run => run.Reached).CountBy(place => place).OrderBy(place => place.Key).ToList();
        output.WriteLine($"Runs that reached each: {string.Join(", ", reached.Select(place => $"{place.Key} {place.Value}"))}.");
        var failures = runs.Select(run => run.Failure).OfType<string>().ToList();
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
        if (inputs >= DefaultInputs)
        {
            Assert.Empty(Places.Except(reached.Select(place => place.Key.Split('/')[0])));
        }
    }

    private static int? Setting(string name) =>
        Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : null;

    private static (IEnumerable<string> Reached, string? Failure) Run(int seed)
    {
        using var installation = new Installation(seed);
        var random = new Random(seed);
        if (Starts[seed % Starts.Length] is { } passedLevels)
        {
            WriteSave(installation.Game, passedLevels, random);
            installation.Restart();
        }

        var monkey = new Monkey(installation, random);
        try
        {
            monkey.Play(InputsPerRun);
            return (monkey.Reached, null);
        }
        catch (Exception failure)
        {
            return (monkey.Reached, Describe(seed, failure, monkey, installation.Game));
        }
    }

    /// <summary>Saves a player, rich or poor, one star from a chest, whose next stage mostly has a star or a timer.</summary>
    private static void WriteSave(HeadlessGame game, int passedLevels, Random random)
    {
        var player = game.WithProgress(passedLevels).Player;
        var wealth = random.Next(3);
        (player.Stars.Value, player.SilverKeys.Value, player.GoldKeys.Value) = (wealth * 70, wealth * 6, wealth * 4);
        foreach (var booster in wealth > 0 ? Enum.GetValues<BoosterType>() : [])
        {
            player.Boosters[booster] = random.Next(3);
        }

        if (random.Next(2) == 0)
        {
            player.FinishedTutorials.Add(nameof(FairTutorial));
        }

        player.OpenedChests = Math.Min(passedLevels / 4, game.Assets.Chests.Chests.Count - 1);
        player.ChestProgress = game.Assets.Chests.Chests[player.OpenedChests].StarsRequired - 1;
        if (game.Assets.Levels.GetLevelByIndex(passedLevels) is { } level && random.Next(4) > 0)
        {
            var cleared = level.Stages.TakeWhile(stage => stage is { Stars: 0, UseTimer: false }).Count();
            player.GetProgress(LevelMode.Normal)[passedLevels].StagesCleared = cleared;
        }

        game.InMenu();
    }

    private static string Describe(int seed, Exception failure, Monkey monkey, HeadlessGame game)
    {
        var picture = Path.Combine(Path.GetTempPath(), $"pellowyn-monkey-{seed}.png");
        game.Shot(picture);
        return $"""
            Seed {seed}: {(failure is XunitException ? failure.Message : failure)}
            The screen, in {picture}, has these buttons: {string.Join(", ", game.Buttons.Select(button => button.Name))}
            The last inputs:
              {string.Join("\n  ", monkey.LastInputs)}
            """;
    }
}
