using System.Numerics;
using Pellowyn.Engine.Async;
using Pellowyn.Input;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Game.Field;

public sealed class TouchTests : BoardRig
{
    private const string Meadow = "......R/......./......./......./r......";

    [Theory]
    [InlineData("60", 7)]
    [InlineData("44", 9)]
    [InlineData("62", 9)]
    [InlineData("14", 6)]
    public void ADragAcrossManyCellsInOneFrameLosesNone(string end, int length)
    {
        Load(Meadow);

        Game.Press(At("00"));
        Game.Move(At(end));

        Assert.EndsWith(end, Paths());
        Assert.Equal(length, Cells(Paths()).Count);
    }

    [Fact]
    public void AllTheTurnsOfOneFrameAreFollowed()
    {
        Load(Meadow);
        Game.Press(At("00"));

        Game.Runtime.Input.ReportMove(0, At("02").ToEngine());
        Game.Runtime.Input.ReportMove(0, At("22").ToEngine());
        Game.Move(At("20"));

        Assert.Equal("00 01 02 12 22 21 20", Paths());
    }

    [Fact]
    public void BrushingAnotherPathLeavesItAlone()
    {
        Load("p...P/r...R");
        Draw("01 11 21");

        Game.Press(At("00"));
        Game.Move(At("10"));
        Game.Move(At("11"));
        Game.Step(3);
        Game.Move(At("10"));
        Game.Wait(1);
        Game.Move(At("11"));
        Game.Release();
        Game.Wait(1);

        Assert.Equal("00 10;01 11 21", Paths());
    }

    [Fact]
    public void ASecondFingerEndsTheDragAndOneFromOutsideStartsNone()
    {
        Load(Meadow);
        Game.Swipe(At("00") + new Vector2(0, 150), At("02"));
        Assert.Equal("", Paths());

        Game.Press(At("00"));
        Game.Move(At("10"));
        Game.Runtime.Input.ReportPress(1, At("33").ToEngine());
        Game.Step();
        Game.Runtime.Input.ReportRelease(1);
        Game.Step(3);
        Game.Move(At("20"));

        Assert.Equal("00 10", Paths());
    }

    [Fact]
    public void LocksAreCountedAndSurplusUnlocksAreLost()
    {
        Load(Meadow);
        var interaction = Game.Providers.Interaction.Get();
        interaction.SetActive(true);
        interaction.SetActive(false);
        interaction.SetActive(false);
        interaction.SetActive(true);
        Draw("00 10");
        Assert.Equal("", Paths());

        interaction.SetActive(true);
        Draw("00 01");
        Assert.Equal("00 01", Paths());
    }

    [Theory]
    [InlineData(-100, 20, 5000, "1")]
    [InlineData(100, 20, 5000, "-1")]
    [InlineData(-100, 20, 20000, "")]
    [InlineData(50, -80, 5000, "")]
    public void ASwipeIsLongEnoughAndMoreSidewaysThanUpright(float x, float y, float minDistance, string expected)
    {
        Game.Step();
        using var swipes = new SwipeHandler(minDistance);
        List<int> directions = [];
        swipes.SwipeDirection.Subscribe(directions.Add);

        Game.Swipe(ScreenPoint.Middle, ScreenPoint.Middle + new Vector2(x, -y));

        Assert.Equal(expected, string.Join(' ', directions));
    }
}
