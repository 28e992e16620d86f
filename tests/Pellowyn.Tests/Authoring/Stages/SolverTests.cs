using Pellowyn.Authoring.Stages;
using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.Content.Stages;

namespace Pellowyn.Tests.Authoring.Stages;

public sealed class SolverTests
{
    [Fact]
    public void AgreesWithExhaustiveSearchOnSmallRandomBoards()
    {
        var boardsByCount = new int[3];
        for (var seed = 0; seed < 4000; seed++)
        {
            var random = new Random(seed);
            var stage = seed % 5 == 0
                ? RandomBoards.Strew(random, 4, 5, species: 3)
                : RandomBoards.Strew(random, random.Next(3, 5), random.Next(3, 5), random.Next(1, 3));
            var expected = ExhaustiveSearch.Solve(stage);

            var found = Solver.Solve(stage).Select(solution => ExhaustiveSearch.Describe(solution.Paths)).ToList();

            var agrees = found.Count == Math.Min(expected.Count, 2) && found.Distinct().Count(expected.Contains) == found.Count;
            Assert.True(agrees, $"{found.Count} solutions in place of {expected.Count} for\n{StageWriter.Write(stage)}");
            boardsByCount[found.Count]++;
        }

        Assert.All(boardsByCount, boards => Assert.InRange(boards, 100, 4000));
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
            "corridor");

        Assert.Equal(solutions, Solver.Solve(stage).Count);
    }

    [Fact]
    public void DecidesLargeRandomBoardsInFewDecisions()
    {
        for (var seed = 0; seed < 100; seed++)
        {
            var stage = RandomBoards.Strew(new Random(seed), 9, 9, species: 4 + (seed % 5));

            Assert.True(Solver.TrySolve(stage, decisions: 20_000) is not null, StageWriter.Write(stage));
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
        var stage = StageFile.Parse($$"""{"Width":9,"Height":9,"UseAnimalsGoals":true,"Animals":[{{animals}}]}""", "open");

        Assert.Equal(0, Solver.TrySolve(stage with { UseAllCellsGoal = fill }, decisions: 1)?.Count);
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
}
