using Pellowyn.Engine.Async;
using Pellowyn.GameRuntime;

namespace Pellowyn.Tests.Game.Field;

public sealed class PathRulesTests : BoardRig
{
    private const string TwoRabbits = "...../...../r.r.R";
    private const string Crossroads = "..p../...../r.|.R/...../..P..";
    private const string Portals = "..1.R/...../r.1..";

    public static TheoryData<string, string, string, string> Gestures => new()
    {
        { "a path joins every animal to the home", TwoRabbits, "00 10 20 30 40", "00 10 20 30 40" },
        { "or sets out from the home", TwoRabbits, "40 30 20 10 00", "40 30 20 10 00" },
        { "stepping back shortens it", TwoRabbits, "00 01 11 21 11", "00 01 11" },
        { "running into itself cuts the loop", TwoRabbits, "00 01 02 12 11 01", "00 01" },
        { "it goes no further than the home", TwoRabbits, "20 30 40 41", "20 30 40" },
        { "nor on once complete", TwoRabbits, "40 30 20 10 00 01", "40 30 20 10 00" },
        { "a lifted finger goes on from the end", TwoRabbits, "00 01, 01 02", "00 01 02" },
        { "touching a middle cell cuts back to it", TwoRabbits, "00 01 02 12, 01 11", "00 01 11" },
        { "touching the first root turns it round", TwoRabbits, "00 10 20 21, 00 01", "20 10 00 01" },
        { "touching a later root drops the rest", TwoRabbits, "00 10 20 21 22, 20 21", "00 10 20 21" },
        { "an end of a complete path starts anew", TwoRabbits, "00 10 20 30 40, 40 41", "40 41" },
        { "a root off the path starts anew", TwoRabbits, "00 01, 20 21", "20 21" },
        { "a tap on a root clears it", TwoRabbits, "00 10 20 21, 20", "" },
        { "a tap on a middle cell only cuts", TwoRabbits, "00 01 02 12, 01", "00 01" },
        { "a complete path is trimmed to a middle root", TwoRabbits, "00 10 20 30 40, 20 21", "00 10 20 21" },
        { "a path of one cell vanishes", TwoRabbits, "00 01 00", "" },
        { "a touch on a free cell is dropped", TwoRabbits, "01 00 10", "" },
        { "release next to the last root completes it", TwoRabbits, "00 10 20 30", "00 10 20 30 40" },
        { "but not with two roots missing", TwoRabbits, "00 10", "00 10" },
        { "nor from the home", "..../r.Rr", "00 10 20", "00 10 20" },
        { "nor through a fence", ".../r>R", "00 10", "00 10" },
        { "a fence stops it from either side", "P.../r>.R/p^..", "01 11 21, 00 10 11", "01 11;00 10" },
        { "and from behind", "..../r>.R", "30 20 10", "30 20" },
        { "rocks and strangers stop it", "R.P/p../r#.", "00 10, 02 01", ";" },
        { "resting on another path erases it whole", "p..P/r..R/....", "02 12 22, 01 11 12", "01 11 12;" },
        { "two species share a bridge", Crossroads, "02 12 22 32 42, 24 23 22 21 20", "02 12 22 32 42;24 23 22 21 20" },
        { "the earlier species owns it", Crossroads, "24 23 22 21 20, 02 12 22 32 42, 22", "02 12 22;24 23 22 21 20" },
        { "no path turns on a bridge", Crossroads, "02 12 22 23", "02 12 22;" },
        { "a path crosses itself on a bridge", "...R/.|../r...", "00 10 11 12 02 01 11 21", "00 10 11 12 02 01 11 21" },
        { "and steps back to its second visit", "...R/.|../r...", "00 10 11 12 02 01 11 21 11", "00 10 11 12 02 01 11" },
        { "water can't be crossed under a bridge", "...R/.!../r...", "00 01 11", "00 01" },
        { "only along it", "...R/.!../r...", "00 10 11 12", "00 10 11 12" },
        { "a portal takes the path through", Portals, "00 10 20 30", "00 10 20 22" },
        { "and it goes on from the far end", Portals, "00 10 20, 22 32 42", "00 10 20 22 32 42" },
        { "release in a portal's mouth goes through again", Portals, "00 10 20, 20", "00 10 20 22" },
        { "from the mouth it steps back", Portals, "00 10 20, 20 10", "00 10" },
        { "even to a far bridge", "...1R/.|.1./r....", "00 10 11 12 22 21 31, 31 21 11", "00 10 11 12 22 21 11" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void GesturesLeaveThesePaths(string rule, string board, string gestures, string expected)
    {
        Load(board);

        Draw(gestures);

        Assert.Equal($"{rule}: {expected}", $"{rule}: {Paths()}");
    }

    [Theory]
    [InlineData("....../r....R", "00 10 20")]
    [InlineData("....../r.c..R", "00 10 20 30 40")]
    [InlineData("....../r*c..R", "00 10 20 30 40 50")]
    [InlineData("1...../r.1..R", "00 10 20")]
    public void ALengthGoalLimitsThePathAndFoodRaisesIt(string board, string expected)
    {
        Load(board, goal: 3);

        Draw("00 10 20 30 40 50");

        Assert.Equal(expected, Paths());
    }

    [Theory]
    [InlineData("r.R/...", true, 0, 0, "01 11 21", false)]
    [InlineData("r.R/...", false, 0, 0, "01 11", true)]
    [InlineData("r.R/...", false, 5, 0, "01 11 21", false)]
    [InlineData("r.R/...", false, 5, 0, "01 00 10 20 21", true)]
    [InlineData("r.R/.c.", false, 5, 0, "01 00 10 20 21", false)]
    [InlineData("r=R/...", false, 0, 3, "01 11 21", true)]
    [InlineData("r=R/...", false, 0, 4, "01 00 10 20 21", false)]
    [InlineData("r=R", true, 0, 0, "00 10 20", true)]
    [InlineData("r-R", true, 0, 0, "00 10 20", false)]
    [InlineData("r|R", true, 0, 0, "00 10 20", true)]
    [InlineData("r.R/p.P", false, 0, 0, "01 11 21", false)]
    public void AStagePassesOnlyWhenItsGoalsHold(string board, bool fillsAll, int goal, int budget, string gestures, bool passes)
    {
        Load(board, fillsAll, goal, budget);

        Draw(gestures);

        Assert.Equal(passes ? LevelStatus.Passed : LevelStatus.Started, Game.Status);
    }

    [Fact]
    public void AStepPublishesItsEventsInOrder()
    {
        Load("p1.P/..../r1.R");
        Draw("02 01 11 21 22");
        List<string> events = [];
        var streams = Game.Game.Assets.PathEvents;
        streams.CellAddedToPath.Subscribe(e =>
            events.Add($"add {Text([e.CellPosition])}{(e.IsFirst ? " first" : "")}{(e.IsPathComplete ? " last" : "")}"));
        streams.AnimalPathChanged.Subscribe(e => events.Add($"{e.Animal.AssetName} {e.Path.CurrentPath.Count}"));
        streams.PathCompleted.Subscribe(_ => events.Add("complete"));
        streams.PathsChanged.Subscribe(_ => events.Add("|"));

        Draw("00 10, 12 22 21 20");

        Assert.Equal(
            "add 00 first Rabbit 1 | add 10 add 12 Rabbit 3 | | Rabbit 3 | add 22 Rabbit 4 Pig 0 | add 21 Rabbit 5 | "
            + "add 20 Rabbit 6 | add 30 last Rabbit 7 complete |",
            string.Join(' ', events));
    }

    [Theory]
    [InlineData("00 10 20 30 40", "Rabbit 2 2")]
    [InlineData("40 30 20 10 00", "Rabbit 1 2, Rabbit 2 2")]
    public void EachAnimalJoinedToItsHomeIsReported(string gesture, string expected)
    {
        Load(TwoRabbits);

        Draw(gesture);

        var reports = Game.Reported("pathBuilt", "typeOfObject", "numberOfConnectedAnimals", "totalNumberOfAnimals");
        Assert.Equal(expected, string.Join(", ", reports));
    }

    [Theory]
    [InlineData(0.5, "01 11;02 12 22 32")]
    [InlineData(1.5, "01 11;")]
    public void OnlyAFingerThatRestsForTheCrossingDelayErasesAnotherPath(double shareOfDelay, string expected)
    {
        Load("p..P/r..R/....");
        Draw("02 12 22");

        Game.Press(At("01"));
        Game.Move(At("11"));
        Game.Wait(0.25);
        Game.Move(At("12"));
        Game.Wait(shareOfDelay * Game.Game.Assets.Board.CrossingDelay);
        Game.Move(At("11"));
        Game.Wait(0.25);
        Game.Release();

        Assert.Equal(expected, Paths());
    }

    [Fact]
    public void UnusedCellsArePointedOutUntilAPathChanges()
    {
        Load("r.R/.#.");
        List<string> reminders = [];
        Game.Providers.Field.Get().UnusedCellsRemain.Subscribe(cells => reminders.Add(Text(cells)));

        Draw("01 11 21");
        Game.Wait(2 * Game.Game.Assets.Board.UnusedCellsReminder);
        Draw("01");
        Game.Wait(10);

        Assert.Equal(["00 20", "00 20"], reminders);
        Assert.Single(Game.Events("emptyCells"));
    }
}
