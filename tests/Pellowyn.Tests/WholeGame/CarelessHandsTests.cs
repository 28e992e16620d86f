using System.Collections.Concurrent;
using System.Globalization;
using Pellowyn.Boosters;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Tests.Game;
using Xunit.Abstractions;

namespace Pellowyn.Tests.WholeGame;

/// <summary>Lets a <see cref="Monkey"/> loose on new, mid-game and finished saves, one run for each seed.</summary>
/// <remarks>
/// The whole ordeal: <c>dotnet test -c Release --filter CarelessHands -e MONKEY_INPUTS=100000</c>.
/// One run again: <c>dotnet test -c Release --filter CarelessHands -e MONKEY_SEED=17</c>.
/// </remarks>
[Trait("Category", "Long")]
public sealed class CarelessHandsTests(ITestOutputHelper output)
{
    private const int InputsPerRun = 500;
    private const int DefaultInputs = 15_000;

    /// <summary>The levels passed at the start of a run; most stand just before a tutorial, a feature or a chapter's end.</summary>
    private static readonly int?[] Starts = [null, 2, 4, 7, 9, 10, 11, 15, 42, 95, 96];

    [Fact]
    public void NoInputBreaksTheGameOrTrapsThePlayer()
    {
        var only = Setting("MONKEY_SEED");
        var seeds = Enumerable.Range(only ?? Setting("MONKEY_FROM") ?? 0, only is null ? (Setting("MONKEY_INPUTS") ?? DefaultInputs) / InputsPerRun : 1);
        var (failures, reached) = (new ConcurrentBag<string>(), new ConcurrentBag<string>());

        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed =>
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
                installation.Game.Step();
                monkey.Play(InputsPerRun);
            }
            catch (Exception failure)
            {
                failures.Add(Describe(seed, failure, monkey, installation.Game));
            }

            monkey.Reached.ToList().ForEach(reached.Add);
        });

        var runsByPlace = reached.CountBy(place => place).OrderBy(entry => entry.Key);
        output.WriteLine($"Runs that reached each place: {string.Join(", ", runsByPlace.Select(entry => $"{entry.Key} {entry.Value}"))}.");
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
    }

    private static int? Setting(string name) =>
        Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : null;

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
            Seed {seed}: {(failure is Xunit.Sdk.XunitException ? failure.Message : failure)}
            The screen, in {picture}, has these buttons: {string.Join(", ", game.Buttons.Select(button => button.Name))}
            The last inputs:
              {string.Join("\n  ", monkey.LastInputs)}
            """;
    }
}
