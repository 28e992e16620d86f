using Pellowyn.Boosters;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Tests.Game.UI.Gameplay;
using static Pellowyn.Tests.Game.UI.Gameplay.LevelScenes;

namespace Pellowyn.Tests.Game.Boosters;

public sealed class HintTests
{
    private const string PigWay = "3,0 3,1 3,2";
    private const string ToFirstRabbit = "0,0 0,1 0,2 1,2 1,1";

    private static readonly Dictionary<string, Predicate<Stage>> Mechanics = new()
    {
        ["several animals"] = stage => stage.Animals.Exists(animal => animal.AnimalPositions.Count > 2),
        ["fences"] = stage => stage.Fences.Count > 0,
        ["timer"] = stage => stage.UseTimer,
        ["bridges"] = stage => stage.Bridges.Exists(bridge => !IsOverWater(bridge)),
        ["water bridges"] = stage => stage.Bridges.Exists(IsOverWater),
        ["length goals"] = stage => stage.UseAnimalsGoals,
        ["food"] = stage => stage.CollectableItems.Count > 0,
        ["portals"] = stage => stage.Portals.Count > 0,
        ["step budget"] = stage => stage.UseStepsCountGoal,
    };

    public static TheoryData<string> MechanicNames => [.. Mechanics.Keys];

    [Theory]
    [InlineData("", ToFirstRabbit)]
    [InlineData("0,0 0,1 0,2", ToFirstRabbit)]
    [InlineData("0,0 1,0 2,0", ToFirstRabbit)]
    [InlineData("2,2 2,1 2,0", ToFirstRabbit)]
    [InlineData(ToFirstRabbit, RabbitWay)]
    [InlineData(ToFirstRabbit + " 2,1 2,2", RabbitWay)]
    [InlineData("1,1 1,2 0,2 0,1 0,0", RabbitWay)]
    [InlineData("2,2 2,1 1,1 1,2 0,2 0,1 0,0", RabbitWay)]
    [InlineData("0,0 0,1 0,2 1,2 2,2", RabbitWay)]
    public void WhateverWasDrawnAHintLeavesThePathOnItsSolution(string drawn, string expected)
    {
        using var game = Play(Meadow(), boosters: 1);
        game.Draw(PigWay);
        game.Draw(drawn);

        game.TakeHint();

        Assert.Equal(Cells(expected), game.Board.Paths["Rabbit"]);
        Assert.Equal(expected == RabbitWay, game.Status == LevelStatus.Passed);
        Assert.Equal(expected != RabbitWay, game.Board.IsUnlocked);
    }

    [Fact]
    public void AHintThatEndsNextToTheLastAnimalDoesNotTakeTheShortcut()
    {
        const string Loop = """
            {"Name":"Loop","Width":3,"Height":3,
             "Animals":[{"Animal":"Rabbit","HomePosition":[0,0],"AnimalPositions":[[1,2],[1,1]],
             "Solution":[[0,0],[0,1],[0,2],[1,2],[2,2],[2,1],[2,0],[1,0],[1,1]]}]}
            """;
        using var game = Play(Loop, boosters: 1);

        game.TakeHint();

        Assert.Equal(Cells("0,0 0,1 0,2 1,2"), game.Board.Paths["Rabbit"]);
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.08f)]
    [InlineData(0.09f)]
    [InlineData(0.095f)]
    public void HintsDrawAcrossOtherPathsAtAnyFrameRate(float frame)
    {
        const string Rows = """
            {"Name":"Rows","Width":5,"Height":3,"UseAllCellsGoal":false,"Animals":[
             {"Animal":"Rabbit","HomePosition":[0,1],"AnimalPositions":[[4,1]],"Solution":[[0,1],[1,1],[2,1],[3,1],[4,1]]},
             {"Animal":"Pig","HomePosition":[0,0],"AnimalPositions":[[4,0]],"Solution":[[0,0],[1,0],[2,0],[3,0],[4,0]]}]}
            """;
        using var game = Play(Rows, boosters: 9);

        // The hint picks its species by chance.
        for (var tries = 0; tries < 9 && game.Board.Paths["Rabbit"].Count == 0; tries++)
        {
            game.Draw("0,0 1,0 1,1 2,1 3,1 3,0 4,0");
            game.Tap("Hint");
            while (game.Providers.Boosters.Get().IsUsingBooster.Value)
            {
                game.Runtime.Step(frame);
            }
        }

        Assert.Equal(Cells("0,1 1,1 2,1 3,1 4,1"), game.Board.Paths["Rabbit"]);
        Assert.Empty(game.Board.Paths["Pig"]);
    }

    [Fact]
    public void AHintHoldsTheBoardAndTheTimerAndStandsStillInAPause()
    {
        using var game = Play(TimedMeadow(60), boosters: 2);
        game.TapWhenReady("Hint");
        game.WaitUntil(() => DrawnCells(game) > 0);
        game.Tap("Pause");
        var drawn = DrawnCells(game);
        game.Wait(5);
        Assert.Equal(drawn, DrawnCells(game));

        game.Tap("Resume");
        game.Wait(0.25);
        Assert.False(game.Board.IsUnlocked);
        game.WaitForPlay();
        Assert.Equal((60, 1), (game.SecondsLeft(), game.Player.Boosters[BoosterType.Hint]));
        game.Wait(1);
        Assert.Equal(59, game.SecondsLeft());
    }

    [Theory]
    [MemberData(nameof(MechanicNames))]
    public void HintsAloneFinishAStageOfEachMechanic(string mechanic)
    {
        using var game = new HeadlessGame().WithProgress(0);
        var index = AllStages(game).Last(entry => Mechanics[mechanic](entry.Stage)).Index;
        FinishWithHints(game, index);
    }

    [Theory]
    [InlineData("bridges")]
    [InlineData("food")]
    [InlineData("portals")]
    public void HintsFinishAStageOverAnyScribble(string mechanic)
    {
        using var game = new HeadlessGame().WithProgress(0);
        var random = new Random(7);
        foreach (var (index, stage) in AllStages(game).Where(entry => Mechanics[mechanic](entry.Stage)).Take(4))
        {
            FinishWithHints(game, index, beforehand: () => Scribble(game, stage, random));
        }
    }

    [Fact]
    [Trait("Category", "Long")]
    public void HintsAloneFinishEveryStageWithABridgeOrAPortal()
    {
        using var game = new HeadlessGame().WithProgress(0);
        foreach (var (index, _) in AllStages(game).Where(entry => entry.Stage.Bridges.Count + entry.Stage.Portals.Count > 0))
        {
            FinishWithHints(game, index);
        }
    }

    private static bool IsOverWater(LevelBridge bridge) =>
        bridge.FieldObj.AssetName.StartsWith("Water", StringComparison.Ordinal);

    private static int DrawnCells(HeadlessGame game) => game.Board.Paths.Values.Sum(path => path.Count);

    private static IEnumerable<(LevelIndex Index, Stage Stage)> AllStages(HeadlessGame game) =>
        game.Game.Assets.Levels.Chapters.SelectMany(chapter => chapter.Levels)
            .SelectMany((level, number) => level.Stages.Select((stage, place) => (new LevelIndex(number, place), stage)));

    /// <summary>Draws a part of each solution, from either end, and strays from there.</summary>
    private static void Scribble(HeadlessGame game, Stage stage, Random random)
    {
        Int2[] steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
        game.WaitForPlay();
        foreach (var solution in stage.Animals.Select(animal => animal.Solution))
        {
            var way = random.Next(2) == 0 ? solution : Enumerable.Reverse(solution);
            var cells = way.Take(random.Next(1, solution.Count - 1)).ToList();
            for (var strays = random.Next(5); strays > 0; strays--)
            {
                cells.Add(cells[^1] + steps[random.Next(steps.Length)]);
            }

            game.Board.Draw(cells.FindAll(game.Providers.Field.Get().GetViewModel()!.HasCell));
        }
    }

    /// <summary>Each hint reaches one more animal, so it takes no more of them than the stage has animals.</summary>
    private static void FinishWithHints(HeadlessGame game, LevelIndex index, Action? beforehand = null)
    {
        game.Player.Boosters[BoosterType.Hint] = 99;
        game.OpenStage(index.Level + 1, index.Stage + 1);
        beforehand?.Invoke();
        var animals = game.CurrentLevel.Stage.Animals.Sum(animal => animal.AnimalPositions.Count);
        for (var hints = 0; hints < animals && game.Status == LevelStatus.Started; hints++)
        {
            game.TakeHint();
        }

        Assert.Equal((index, LevelStatus.Passed), (index, game.Status));
        Assert.Empty(game.Log.Errors);
    }
}
