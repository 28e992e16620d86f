using System.Text.Json.Nodes;
using Pellowyn.Authoring.Stages;
using Pellowyn.Authoring.Stages.Checking;
using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.Engine;
using Pellowyn.Playtest;
using Pellowyn.StageFormat;

namespace Pellowyn.Tests.Authoring.Stages;

public sealed class CheckerTests
{
    // Each is a lesson, stripped of its tutorial and spoilt in one way, by the rule it must then break.
    private static readonly Dictionary<string, (string Lesson, Func<StageRecord, StageRecord> Spoil)> Faults = new()
    {
        ["exactly one solution"] = ("Level7Stage1", stage => stage with { Fences = [stage.Fences[0]] }),
        ["must fill every cell"] = ("Level7Stage1", stage => stage with { UseAllCellsGoal = false }),
        ["one fence for 6 cells"] =
            ("Level7Stage1", stage => stage with { Fences = [.. stage.Fences, new("FenceTop", new(1, 2))] }),
        ["doesn't need FenceTop"] = ("Level2Stage2", stage => stage with { Fences = [new("FenceTop", new(1, 2))] }),
        ["doesn't need the length goals"] = ("Level31Stage1", stage => stage),
        ["doesn't need AnyFood"] = ("Level7Stage1", stage => stage with { CollectableItems = [new("AnyFood", new(0, 1), 2)] }),
        ["a careful player needs"] = ("Level10Stage1", stage => stage with { Timer = 20 }),
        ["straight line"] = ("Level2Stage1", stage => stage),
        ["a step budget and its tutorial"] = ("Level43Stage1", stage => stage),
        ["never touch"] = ("Level37Stage1", stage => stage with { Bridges = [new("WaterBridgeHorizontal", new(2, 0))] }),
    };

    public static TheoryData<string> Rules => [.. Faults.Keys];

    [Fact]
    public void TheShippedStagesKeepEveryRule()
    {
        var output = new StringWriter();

        Assert.True(CheckCommand.Run(Shipped.Folder, output), output.ToString());
        Assert.Equal(776, Shipped.Stages.Count);
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void NamesTheRuleThatAStageBreaks(string rule)
    {
        var (lesson, spoil) = Faults[rule];

        var broken = StageRules.BrokenBy(Entry.Graded(spoil(Shipped.Stage(lesson) with { Tutorial = null })));

        Assert.Contains(broken, text => text.Contains(rule));
    }

    [Theory]
    [InlineData("Level1Stage1", "\"UseAllCellsGoal\":false", "\"UseAllCellsGoal\":true")]
    [InlineData("Level31Stage1", "\"Position\":[0,3]", "\"Position\":[3,3]")]
    [InlineData("Level43Stage1", "\"StepsCountGoal\":11", "\"StepsCountGoal\":10")]
    public void RefusesAStoredSolutionThatDoesNotPass(string lesson, string sound, string wrong)
    {
        // Read as still being made, since reading it as finished refuses it already.
        var stage = StageFile.Parse(StageWriter.Write(Shipped.Stage(lesson)).Replace(sound, wrong), lesson, solved: false);

        Assert.Contains(StageRules.BrokenBy(Entry.Graded(stage)), rule => rule.StartsWith("the stored solution"));
    }

    // One that can't even be drawn is refused as its file is read, by the game's start as well as by the check.
    [Theory]
    [InlineData("Level1Stage1", "[[0,0],[1,0],[2,0],[2,1],[2,2]]", "[[2,2],[2,1],[2,0],[1,0],[0,0]]", "starts at [2,2]")]
    [InlineData("Level1Stage1", "[1,0],[2,0],[2,1]", "[1,0],[2,1]", "steps from [1,0] to [2,1], which don't touch")]
    [InlineData("Level1Stage1", "[2,1],[2,2]]}", "[2,1],[2,2],[1,2]]}", "goes on past its last animal to [1,2]")]
    [InlineData("Level7Stage1", "\"FenceRight\"", "\"FenceTop\"", "steps from [1,0] to [1,1] through a fence")]
    public void RefusesAStoredSolutionThatIsNoPath(string lesson, string sound, string wrong, string reason)
    {
        var json = StageWriter.Write(Shipped.Stage(lesson)).Replace(sound, wrong);

        var failure = Assert.Throws<ContentException>(() => StageFile.Parse(json, lesson));
        Assert.StartsWith($"{lesson}: {lesson}: Rabbit's solution {reason}", failure.Message);
    }

    [Fact]
    public void NamesStagesThatAreOutOfPlace()
    {
        var changes = new Dictionary<string, Func<Entry, Entry>>
        {
            ["Level1Stage1"] = entry => entry with { Stage = entry.Stage with { Stars = 1 } },
            ["Level3Stage1"] = entry => entry with { Stage = Shipped.Stage("Level43Stage1") with { Name = "Level3Stage1" } },
            ["Level20Stage5"] = entry => entry with { Difficulty = 1 },
            ["Daily1"] = entry => entry with { Stage = entry.Stage with { Rewards = [new("BoosterHint", 1)] } },
            ["Weekly1"] = entry => entry with { Stage = entry.Stage with { Name = "Weakly1" } },
        };
        var shelves = Shelf.ReadAll(Shipped.Folder).Select(shelf => shelf with
        {
            Entries = [.. shelf.Entries.Select(entry => changes.GetValueOrDefault(entry.Stage.Name)?.Invoke(entry) ?? entry)],
        });

        Assert.Equal(
            [
                new("Level43Stage1", "the same as Level3Stage1, turned, mirrored or recast"),
                new("Level1Stage1", "Stars must be 0"),
                new("Level3Stage1", "not taught yet: StepBudget"),
                new("Level3Stage1", "Cow hasn't joined yet"),
                new("Level20Stage5", "must not be easier than Level20Stage4"),
                new("Daily1", "a pool stage has no tutorial, reward or star"),
                new("weekly.json", "expected Weekly1, found Weakly1"),
            ],
            Checker.Check([.. shelves]));
    }

    [Fact]
    public void NamesWhatIsMissingWhenEveryStageIsTheFirstOne()
    {
        var first = Entry.Graded(Shipped.Stages[0]);
        var shelves = Curriculum.Files.Select(file => new Shelf(
            file,
            [.. Shipped.In(file).Select(stage => first with { Stage = first.Stage with { Name = stage.Name } })]));

        Assert.Superset(
            new HashSet<Finding>
            {
                new("chapter-2.json", "must be harder than chapter-1.json"),
                new("chapter-2.json", "must have larger boards than chapter-1.json"),
                new("level 49", "a stage must combine two mechanics"),
                new("the chapters", "some stage must give a recovery booster"),
            },
            Checker.Check([.. shelves]).ToHashSet());
    }

    [Fact]
    public void TheStagesBringInEachSpeciesAtTheLevelWhereTheGamePresentsIt()
    {
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(HeadlessGame.ContentFolder, "config", "animals.json")))!;
        var joins = config["Species"]!.AsArray().Select(entry => (Name: (string)entry!["Name"]!, Level: (int)entry["JoinsAtLevel"]!));

        foreach (var level in Enumerable.Range(1, Curriculum.Chapters * Curriculum.LevelsPerChapter))
        {
            Assert.Equal(joins.Where(join => join.Level < level).Select(join => join.Name), Curriculum.SpeciesAt(level));
        }
    }

    [Fact]
    public void TheNewestPlayersTimeRushIsNoTighterThanTheHarderOnes()
    {
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(HeadlessGame.ContentFolder, "config", "challenges.json")))!;

        // The run's seconds against what a careful player needs for as many stages of its pool.
        var shares = config["TimeRush"]!["Pools"]!.AsArray().Select(pool =>
        {
            var careful = Shipped.In($"{pool!["Stages"]}.json")
                .Average(stage => Limits.CarefulSeconds(stage, Grader.Grade(stage)!.Value));
            return (double)pool["Seconds"]! / ((int)pool["StagesCount"]! * careful);
        }).ToList();

        Assert.Equal(shares.Max(), shares[0]);
    }

    [Fact]
    public void AStageKeepsItsShapeWhenTurnedAndRecastButNotWhenAFenceMoves()
    {
        var stage = StageFile.Parse(
            """
            {"Width":3,"Height":4,"Animals":[{"Animal":"Pig","HomePosition":[0,0],"AnimalPositions":[[2,3]]}],
             "Fences":[{"FieldObj":"FenceTop","Position":[2,0]}],"Bridges":[{"FieldObj":"BridgeVertical","Position":[1,1]}]}
            """,
            "upright", solved: false);
        var turned = StageFile.Parse(
            """
            {"Width":4,"Height":3,"Animals":[{"Animal":"Cow","HomePosition":[0,2],"AnimalPositions":[[3,0]]}],
             "Fences":[{"FieldObj":"FenceLeft","Position":[1,0]}],"Bridges":[{"FieldObj":"BridgeHorizontal","Position":[1,1]}]}
            """,
            "turned", solved: false);

        Assert.Equal(Shape.Of(stage), Shape.Of(turned));
        Assert.NotEqual(Shape.Of(stage), Shape.Of(turned with { Fences = [new("FenceRight", new(1, 0))] }));
    }
}
