using System.Text.Json.Nodes;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Commands;
using SkiaSharp;

namespace Pellowyn.Tests.Playtest.Commands;

public sealed class CommandTests
{
    private const string Ok = """{"ok":true}""";

    private const string PortalStage = """
        {"Name":"Try","Width":3,"Height":2,"UseAllCellsGoal":false,
         "Animals":[{"Animal":"Fox","HomePosition":[0,0],"AnimalPositions":[[2,0]],"Solution":[[0,0],[0,1],[2,1],[2,0]]}],
         "Portals":[{"Portal":{"FieldObj":"PortalBlue","Position":[0,1]},"Portal2":{"FieldObj":"PortalBlue","Position":[2,1]}}]}
        """;

    [Fact]
    public void AScriptPlaysTheGameAndLooksAtIt()
    {
        using var game = new HeadlessGame();
        var driver = new CommandInterpreter(game);
        var picture = Path.Combine(game.Device.DataFolder, "shot.png");

        Run(driver, "wait 2");
        var accept = Assert.Single(Look(driver)["buttons"]!.AsArray())!;
        Run(driver, $"tap {accept["x"]} {accept["y"]}", "wait 2", "tap Comic/Continue", "wait 1");
        Run(driver, "draw 0,0 0,1", $"shot {picture}");

        var look = Look(driver);
        Assert.StartsWith("""{"ok":true,"scene":"NewBGScene","status":"Started","mode":"Normal","level":1,"stage":1,""",
            look.ToJsonString());
        Assert.EndsWith(""","paths":{"Rabbit":[[0,0],[0,1]]},"errors":0,"quit":false}""", look.ToJsonString());
        Assert.Contains("1\nLvl", look["texts"]!.AsArray().GetValues<string>());
        Assert.Equal(new SKSizeI(540, 960), SKBitmap.DecodeBounds(picture).Size);

        Run(driver, "back", "wait 1");
        Assert.DoesNotContain("GameplayView/Pause", Look(driver)["buttons"]!.ToJsonString());
        Run(driver, "tap PauseView/Resume", "wait 1", $"stage {PortalStage.ReplaceLineEndings("")}", "solve");
        Assert.Equal("Passed", (string?)Look(driver)["status"]);

        Run(driver, "console Level 7", "console Load Level", "wait 1");
        Assert.Equal(7, (int?)Look(driver)["level"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("console Level 7;console Load Level;wait 1")]
    [InlineData("wait 2;tap Accept;wait 3")]
    [InlineData("console Load Level;wait 1;back;wait 1")]
    [InlineData("console Load Level;wait 1;back;wait 1;tap Home;wait 3")]
    [InlineData("console Load Level;wait 1;console Lose;wait 3")]
    [InlineData("console Level 9;console Load Level;wait 5;console Lose;wait 3;tap RecoverAd;wait 1")]
    [InlineData("console Level 9;console Load Level;wait 5;console Lose;wait 3;tap Restart")]
    public void AStageCanBeTriedAtAnyMoment(string before)
    {
        using var game = new HeadlessGame();
        var driver = new CommandInterpreter(game);
        Run(driver, before.Split(';', StringSplitOptions.RemoveEmptyEntries));

        Run(driver, $"stage {PortalStage.ReplaceLineEndings("")}", "draw\t0,0 1,0");

        Assert.EndsWith("""{"Fox":[[0,0],[1,0],[2,0]]},"errors":0,"quit":false}""", driver.Execute("look"));
    }

    [Theory]
    [InlineData("dance", "not a command")]
    [InlineData("wait soon", "not a number")]
    [InlineData("wait -1", "not a length of time")]
    [InlineData("swipe 540 960 1e39 0", "not near the screen")]
    [InlineData("shot a\0b", "path")]
    [InlineData("tap Nowhere", "No button Nowhere")]
    [InlineData("draw 1;2", "not a cell")]
    [InlineData("draw 1,2", "no board")]
    [InlineData("console Fly", "nothing called")]
    [InlineData("stage {", "stage")]
    public void ACommandThatCannotBeCarriedOutSaysWhy(string command, string reason)
    {
        using var game = new HeadlessGame();

        var answer = JsonNode.Parse(new CommandInterpreter(game).Execute(command))!;

        Assert.False((bool)answer["ok"]!);
        Assert.Contains(reason, (string?)answer["error"]);
    }

    [Fact]
    public void HelpAndACommandItDoesNotKnowListEveryVerbOnALineOfItsOwn()
    {
        using var game = new HeadlessGame();
        var driver = new CommandInterpreter(game);
        var (help, unknown, misused) = (Answer(driver, "help"), Answer(driver, "dance"), Answer(driver, "wait"));

        Assert.Equal((true, false, false), ((bool)help["ok"]!, (bool)unknown["ok"]!, (bool)misused["ok"]!));
        var lines = help["commands"]!.AsArray().GetValues<string>().ToList();
        Assert.Equal(
            ["wait", "tap", "swipe", "draw", "solve", "type", "back", "background", "console", "stage", "shot", "look", "help"],
            lines.Select(line => line.Split(' ', ':')[0]));
        Assert.All(lines, line => Assert.DoesNotContain('\n', line));
        Assert.Equal(lines, unknown["commands"]!.AsArray().GetValues<string>());
        Assert.Equal(lines, misused["commands"]!.AsArray().GetValues<string>());
    }

    private static JsonNode Answer(CommandInterpreter driver, string command) => JsonNode.Parse(driver.Execute(command))!;

    private static void Run(CommandInterpreter driver, params string[] commands) =>
        Assert.All(commands, command => Assert.Equal(Ok, driver.Execute(command)));

    private static JsonNode Look(CommandInterpreter driver) => Answer(driver, "look");
}
