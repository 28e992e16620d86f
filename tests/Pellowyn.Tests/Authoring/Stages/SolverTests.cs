using Pellowyn.Authoring.Stages;
using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.Playtest;
using Pellowyn.StageFormat;

namespace Pellowyn.Tests.Authoring.Stages;

public sealed class SolverTests
{
    [Fact]
    public void AgreesWithExhaustiveSearchOnSmallRandomBoards() => CompareWithExhaustiveSearch(firstSeed: 0, boards: 1000);

    [Fact]
    [Trait("Category", "Long")]
    public void AgreesWithExhaustiveSearchOnManyMoreBoards() => CompareWithExhaustiveSearch(firstSeed: 1000, boards: 40_000);

    // The only way leads up over the bridge and round to the pig beside it, from where the path can go on to cross itself.
    [Theory]
    [InlineData("BridgeVertical", 0, 6, 6)]
    [InlineData("BridgeVertical", 0, 5, null)]
    [InlineData("BridgeVertical", 5, 6, null)]
    [InlineData("BridgeHorizontal", 0, 6, 5)]
    [InlineData("BridgeHorizontal", 6, 6, 6)]
    [InlineData("WaterBridgeVertical", 6, 6, null)]
    public void APathGoesOnBeyondItsLastAnimalWhereTheStageNeedsThat(string bridge, int goal, int budget, int? length)
    {
        var stage = StageFile.Parse(
            $$"""
            {"Width":2,"Height":3,"UseAnimalsGoals":true,"UseStepsCountGoal":true,"StepsCountGoal":{{budget}},
             "Animals":[{"Animal":"Pig","Goal":{{goal}},"HomePosition":[1,0],"AnimalPositions":[[0,1]]}],
             "Obstacles":[{"FieldObj":"Rock","Position":[0,0]}],"Bridges":[{"FieldObj":"{{bridge}}","Position":[1,1]}]}
            """,
            "hook", solved: false);

        Assert.Equal(length, Solver.Solve(stage).SingleOrDefault()?.Paths[0].Count);
    }

    // A corridor of seven cells, with a goal of 2 and food that makes up the other 5.
    [Theory]
    [InlineData(1, "[6,0]", 1)]
    [InlineData(5, "[6,0]", 1)]
    [InlineData(3, "[6,0]", 0)]
    [InlineData(3, "[2,0],[6,0]", 1)]
    public void FoodMustBeWithinReachOfSomeRoot(int foodAt, string animals, int solutions)
    {
        var stage = StageFile.Parse(
            $$"""
            {"Width":7,"Height":1,"UseAnimalsGoals":true,
             "Animals":[{"Animal":"Pig","Goal":2,"HomePosition":[0,0],"AnimalPositions":[{{animals}}]}],
             "CollectableItems":[{"FieldObj":"AnyFood","Position":[{{foodAt}},0],"StepsLimitIncrease":5}]}
            """,
            "corridor", solved: false);

        Assert.Equal(solutions, Solver.Solve(stage).Count);
    }

    [Fact]
    public void DecidesLargeRandomBoardsInFewDecisions()
    {
        for (var seed = 0; seed < 100; seed++)
        {
            var stage = RandomBoards.Strew(new Random(seed), 9, 9, species: 4 + (seed % 5));

            Assert.True(Solver.TrySolve(stage, decisions: 100_000) is not null, StageWriter.Write(stage));
        }
    }

    // Plain search would try the paths of a whole open board before it gave up on these.
    [Theory]
    [InlineData(true, """{"Animal":"Pig","HomePosition":[3,4],"AnimalPositions":[[4,4]]}""")]
    [InlineData(false, """{"Animal":"Pig","Goal":40,"HomePosition":[0,0],"AnimalPositions":[[8,8]]}""")]
    [InlineData(false, """
        {"Animal":"Pig","HomePosition":[0,4],"AnimalPositions":[[8,4]]},
        {"Animal":"Cow","HomePosition":[4,0],"AnimalPositions":[[4,8]]}
        """)]
    public void SeesAtOnceThatParityOrACrossingRulesABoardOut(bool fill, string animals)
    {
        var stage = StageFile.Parse($$"""{"Width":9,"Height":9,"UseAnimalsGoals":true,"Animals":[{{animals}}]}""", "open", solved: false);

        Assert.Equal(0, Solver.TrySolve(stage with { UseAllCellsGoal = fill }, decisions: 1)?.Count);
    }

    // Nearly every path of the right length comes upon the food too late, and there are millions of them.
    [Theory]
    [InlineData(5, 0)]
    [InlineData(9, 2)]
    public void DoesNotTryThePathsThatRunOutBeforeTheirFood(int goal, int solutions)
    {
        var stage = StageFile.Parse(
            $$"""
            {"Width":9,"Height":9,"UseAllCellsGoal":false,"UseAnimalsGoals":true,
             "Animals":[{"Animal":"Pig","Goal":{{goal}},"HomePosition":[0,0],"AnimalPositions":[[8,8]]}],
             "CollectableItems":[{"FieldObj":"AnyFood","Position":[8,0],"StepsLimitIncrease":40}]}
            """,
            "feast", solved: false);

        Assert.Equal(solutions, Solver.TrySolve(stage, decisions: 5000)?.Count);
    }

    [Fact]
    public void AStageIsNotSurelyUniqueWhenTurningAPathRoundFetchesItsFood()
    {
        var stage = StageFile.Parse(
            """
            {"Width":5,"Height":2,"UseAllCellsGoal":false,"UseAnimalsGoals":true,
             "Animals":[{"Animal":"Pig","Goal":2,"HomePosition":[1,1],"AnimalPositions":[[0,0],[2,1]]}],
             "CollectableItems":[{"FieldObj":"AnyFood","Position":[2,0],"StepsLimitIncrease":5},
                                 {"FieldObj":"AnyFood","Position":[0,1],"StepsLimitIncrease":3}]}
            """,
            "detour", solved: false);

        Assert.Single(Solver.Solve(stage));
        Assert.False(Solver.IsSurelyUnique(stage));
    }

    [Fact]
    public void SolvePrintsALineForEachStage()
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, """
            [{"Name":"One","Width":1,"Height":3,"Animals":[{"Animal":"Rabbit","HomePosition":[0,2],"AnimalPositions":[[0,0]]}]},
             {"Name":"\"None\"","Width":2,"Height":2,"Animals":[{"Animal":"Pig","HomePosition":[0,0],"AnimalPositions":[[1,1]]}]}]
            """);
        var output = new StringWriter { NewLine = "\n" };

        SolveCommand.Run(file, output);

        File.Delete(file);
        Assert.Equal(
            """
            {"Name":"One","Solutions":1,"Solution":{"Rabbit":[[0,2],[0,1],[0,0]]}}
            {"Name":"\u0022None\u0022","Solutions":0,"Solution":{}}

            """,
            output.ToString());
    }

    private static void CompareWithExhaustiveSearch(int firstSeed, int boards)
    {
        using var game = new HeadlessGame();
        game.TapWhenReady("Accept");
        var boardsByCount = new int[3];
        foreach (var seed in Enumerable.Range(firstSeed, boards))
        {
            var random = new Random(seed);
            var stage = seed % 10 == 0
                ? RandomBoards.Strew(random, 4, 5, species: 3)
                : RandomBoards.Strew(random, random.Next(3, 5), random.Next(3, 5), random.Next(1, 3));
            var expected = ExhaustiveSearch.Solve(game, stage);

            var found = Solver.Solve(stage).Select(solution => ExhaustiveSearch.Describe(solution.Paths)).ToList();

            var agrees = found.Count == Math.Min(expected.Count, 2) && found.Distinct().Count(expected.Contains) == found.Count;
            Assert.True(agrees, $"{found.Count} solutions in place of {expected.Count} for\n{StageWriter.Write(stage)}");
            boardsByCount[found.Count]++;
        }

        Assert.All(boardsByCount, count => Assert.InRange(count, boards / 40, boards));
    }
}
