using Pellowyn.Engine;
using Pellowyn.StageFormat;

namespace Pellowyn.Tests.StageFormat;

public sealed class StageFileTests
{
    private const string Everything = """
        {"Name":"Sample","Width":5,"Height":4,"Stars":1,"UseAllCellsGoal":false,"UseAnimalsGoals":true,
         "UseStepsCountGoal":true,"StepsCountGoal":15,"UseTimer":true,"Timer":40,"Tutorial":"Bridges",
         "Animals":[{"Animal":"Rabbit","Goal":3,"HomePosition":[0,0],"AnimalPositions":[[0,2]],"Solution":[[0,0],[0,1],[0,2]]},
                    {"Animal":"Pig","Goal":10,"HomePosition":[3,0],"AnimalPositions":[[3,3]],
                     "Solution":[[3,0],[4,0],[0,3],[1,3],[1,2],[2,2],[3,2],[3,1],[2,1],[2,2],[2,3],[3,3]]}],
         "Obstacles":[{"FieldObj":"Rock","Position":[1,1],"RotationCount":-1}],
         "Fences":[{"FieldObj":"FenceTop","Position":[3,0]}],
         "Bridges":[{"FieldObj":"BridgeVertical","Position":[2,2]}],
         "Portals":[{"Portal":{"FieldObj":"PortalBlue","Position":[4,0]},"Portal2":{"FieldObj":"PortalBlue","Position":[0,3]}}],
         "CollectableItems":[{"FieldObj":"PigFood","Position":[1,3],"StepsLimitIncrease":2}],
         "Rewards":[{"Gift":"BoosterHint","Amount":2}]}
        """;

    // The rabbits' way crosses the pigs' on the bridge, each once.
    private const string Crossing = """
        {"Name":"Sample","Width":3,"Height":3,"UseAllCellsGoal":false,
         "Animals":[{"Animal":"Rabbit","HomePosition":[1,0],"AnimalPositions":[[1,2]],"Solution":[[1,0],[1,1],[1,2]]},
                    {"Animal":"Pig","HomePosition":[0,0],"AnimalPositions":[[2,0]],"Solution":[[0,0],[0,1],[1,1],[2,1],[2,0]]}],
         "Bridges":[{"FieldObj":"BridgeVertical","Position":[1,1]}]}
        """;

    [Fact]
    public void ReadsEveryField()
    {
        var stage = StageFile.Parse(Everything, "sample");

        Assert.Equal(("Sample", 5, 4, 1, "Bridges"), (stage.Name, stage.Width, stage.Height, stage.Stars, stage.Tutorial));
        Assert.True(stage is { UseAllCellsGoal: false, UseAnimalsGoals: true, UseStepsCountGoal: true, UseTimer: true });
        Assert.Equal((15, 40), (stage.StepsCountGoal, stage.Timer));
        Assert.Equivalent(
            new AnimalRecord("Rabbit", 3, new(0, 0), [new(0, 2)], [new(0, 0), new(0, 1), new(0, 2)]),
            stage.Animals[0],
            strict: true);
        Assert.Equal([new("Rock", new(1, 1), -1)], stage.Obstacles);
        Assert.Equal([new("FenceTop", new(3, 0))], stage.Fences);
        Assert.Equal([new("BridgeVertical", new(2, 2))], stage.Bridges);
        Assert.Equal([new(new("PortalBlue", new(4, 0)), new("PortalBlue", new(0, 3)))], stage.Portals);
        Assert.Equal([new("PigFood", new(1, 3), 2)], stage.CollectableItems);
        Assert.Equal([new("BoosterHint", 2)], stage.Rewards);
    }

    [Fact]
    public void WhatIsLeftOutHasItsDefault()
    {
        var stage = StageFile.Parse("""{"Width":3,"Height":3,"Tutorial":null}""", "sample", solved: false);

        Assert.True(stage is { UseAllCellsGoal: true, UseTimer: false, Tutorial: null, Stars: 0, Animals: [], Rewards: [] });
    }

    [Theory]
    [InlineData("[1,1]", "[5,1]", "Rock at [5,1] lies outside the grid of 5 x 4")]
    [InlineData("\"FenceTop\",\"Position\":[3,0]", "\"FenceTop\",\"Position\":[3,-1]", "FenceTop at [3,-1] lies outside")]
    [InlineData("[0,1],[0,2]]", "[0,9],[0,2]]", "a solution's cell at [0,9] lies outside")]
    [InlineData("[1,1]", "[1,3]", "Rock and PigFood share the cell [1,3]")]
    [InlineData("[[3,3]]", "[[0,2]]", "Rabbit and Pig share the cell [0,2]")]
    [InlineData("[2,2]", "[3,3]", "Pig and BridgeVertical share the cell [3,3]")]
    [InlineData("[4,0]", "[0,0]", "Rabbit home and PortalBlue share the cell [0,0]")]
    [InlineData("[4,0]", "[0,3]", "PortalBlue and PortalBlue share the cell [0,3]")]
    [InlineData("\"Pig\"", "\"Rabbit\"", "Rabbit is listed twice")]
    [InlineData("[[3,3]]", "[]", "Pig has a home but no animal")]
    [InlineData("\"Pig\"", "\"Yak\"", "unknown kind \"Yak\"")]
    [InlineData("\"Rock\"", "\"FenceTop\"", "unknown kind \"FenceTop\"")]
    [InlineData("\"BoosterHint\"", "\"Cake\"", "unknown kind \"Cake\"")]
    [InlineData("\"Width\":5", "\"Width\":0", "a board of 0 x 4")]
    [InlineData("\"Timer\":40", "\"Timer\":0", "a timed stage needs a Timer")]
    [InlineData("\"Width\":5", "\"Width\":\"5\"", "expected a whole number for Width")]
    [InlineData(":[2,2]}", ":[2]}", "expected a cell such as [2,3] for Position")]
    [InlineData("\"Fences\"", "\"Fence\"", "unknown or repeated field \"Fence\"")]
    [InlineData("[[3,0],[4,0]", "[[4,0]", "Pig's solution starts at [4,0], not at its home [3,0]")]
    [InlineData("[1,3],[1,2]", "[1,3],[3,1]", "Pig's solution steps from [1,3] to [3,1], which don't touch")]
    [InlineData("\"FenceTop\",\"Position\":[3,0]", "\"FenceTop\",\"Position\":[3,1]", "Pig's solution steps from [3,2] to [3,1] through a fence")]
    [InlineData("\"FenceTop\",\"Position\":[3,0]", "\"FenceLeft\",\"Position\":[3,1]", "Pig's solution steps from [3,1] to [2,1] through a fence")]
    [InlineData("\"Rock\",\"Position\":[1,1]", "\"Rock\",\"Position\":[2,1]", "Pig's solution runs into the Rock at [2,1]")]
    [InlineData("[0,3],[1,3],[1,2]", "[0,3],[0,2],[1,2]", "Pig's solution runs into the Rabbit at [0,2]")]
    [InlineData("[4,0],[0,3]", "[4,0],[4,1]", "Pig's solution goes into the portal at [4,0] and on to [4,1] instead of coming out at [0,3]")]
    [InlineData("[1,2],[2,2],[3,2]", "[1,2],[2,2],[2,3]", "Pig's solution turns on the BridgeVertical at [2,2]")]
    [InlineData("\"BridgeVertical\"", "\"WaterBridgeVertical\"", "Pig's solution enters the WaterBridgeVertical at [2,2] from the side")]
    [InlineData("[3,1],[2,1],[2,2]", "[3,1],[3,2],[2,2]", "Pig's solution passes [3,2] twice")]
    [InlineData(",[2,3],[3,3]]", ",[2,3]]", "Pig's solution misses its animal at [3,3]")]
    [InlineData(",[2,3],[3,3]]", ",[2,3],[3,3],[4,3]]", "Pig's solution goes on past its last animal to [4,3]")]
    [InlineData("\"Solution\":[[0,0],[0,1],[0,2]]", "\"Solution\":[]", "Rabbit's solution is empty; the hint needs one")]
    [InlineData("\"Goal\":10", "\"Goal\":11", "Pig's solution is 12 cells long, not the 13 of its goal and food")]
    [InlineData("\"Goal\":10", "\"Goal\":9", "Pig's solution goes on to [3,3] past its length of 11")]
    [InlineData("\"Position\":[1,3]", "\"Position\":[2,3]", "Pig's solution goes on to [2,3] past its length of 10")]
    [InlineData("\"StepsCountGoal\":15", "\"StepsCountGoal\":14", "the solutions take 15 steps, more than the budget of 14")]
    [InlineData("\"UseAllCellsGoal\":false", "\"UseAllCellsGoal\":true", "the solutions leave [1,0] empty")]
    [InlineData("{\"FieldObj\":\"BridgeVertical\",\"Position\":[1,1]}", "", "Pig's solution runs through Rabbit's at [1,1]", nameof(Crossing))]
    public void RefusesABrokenStageWithFileStageAndReason(string sound, string broken, string reason, string stage = nameof(Everything))
    {
        var json = (stage == nameof(Crossing) ? Crossing : Everything).Replace(sound, broken);

        var failure = Assert.Throws<ContentException>(() => StageFile.Parse(json, "sample.json"));

        Assert.StartsWith($"sample.json: Sample: {reason}", failure.Message);
    }

    [Theory]
    [InlineData(null, "the file is missing")]
    [InlineData("[\n{\"Width\":3,\n", "line 3: not valid JSON")]
    [InlineData("{}", "line 1: expected an array of stages")]
    [InlineData("""[{"Name":"\ud800"}]""", "stage 1: a text holds half a character")]
    [InlineData("""[{"Width":3,"Height":3,"UseAllCellsGoal":false}, 7]""", "stage 2: expected an object")]
    public void RefusesABrokenFile(string? text, string reason)
    {
        var path = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());
        try
        {
            if (text is not null)
            {
                File.WriteAllText(path, text);
            }

            Assert.StartsWith($"{path}: {reason}", Assert.Throws<ContentException>(() => StageFile.Read(path)).Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
