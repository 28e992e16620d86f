using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Engine.UI;

public sealed class ControlTests
{
    private static readonly Vector2 Middle = Screen.Bounds.Center;

    [Fact]
    public void TwoClicksAndTwoBackPressesWithinOneFrameAllCount()
    {
        using var bench = new Workbench();
        var (clicks, backs) = (0, "");
        bench.Canvas.AddBareButton("Button", Place.Middle.Sized(200)).Clicks.Subscribe(_ => clicks++);
        bench.AfterStep = () => backs += InputState.Current.IsBackHeld ? "x" : ".";

        for (var i = 0; i < 2; i++)
        {
            bench.Runtime.Input.ReportPress(0, Middle);
            bench.Runtime.Input.ReportRelease(0);
            bench.Runtime.Input.ReportBack();
        }

        bench.Step(5);

        Assert.Equal(2, clicks);
        Assert.Equal("x.x..", backs);
    }

    [Theory]
    [InlineData("free", 1)]
    [InlineData("switched off", 0)]
    [InlineData("in a group that is switched off", 0)]
    [InlineData("covered", 0)]
    [InlineData("covered by something that lets touches through", 1)]
    [InlineData("clipped away", 0)]
    public void AButtonReactsOnlyWhenItCanBeReached(string situation, int expected)
    {
        using var bench = new Workbench();
        var clicks = 0;
        var holder = bench.Canvas.AddBox("Holder", Place.At(80, 0).Sized(20));
        var button = holder.AddBareButton("Button", Place.Middle.Sized(400));
        button.Clicks.Subscribe(_ => clicks++);
        button.IsInteractable = situation != "switched off";
        holder.Add(new OpacityGroup { IsInteractable = situation != "in a group that is switched off" });
        holder.Add(new Clipper { IsEnabled = situation == "clipped away" });
        var cover = bench.Canvas.AddShade().SceneObject;
        cover.SetActive(situation.StartsWith("covered", StringComparison.Ordinal));
        cover.Add(new OpacityGroup { BlocksTouches = situation == "covered" });

        bench.Tap(ScreenPoint.Middle);

        Assert.Equal(expected, clicks);
    }

    /// <summary>
    /// The pointer rests over a button, which a host asks after every frame; each change to what lies under it, or to what
    /// that hangs from, must show in the next answer, though the pointer never moved.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("button moved", false)]
    [InlineData("holder moved", false)]
    [InlineData("holder shrunk", false)]
    [InlineData("holder switched off", false)]
    [InlineData("button disabled", false)]
    [InlineData("cover shown", false)]
    [InlineData("cover blocks", false)]
    [InlineData("cover to the front", false)]
    [InlineData("button built anew", true)]
    public void TheControlUnderAStillPointerFollowsWhatChangesThere(string change, bool isFound)
    {
        using var bench = new Workbench();
        var point = Middle + new Vector2(150, 0);
        var holder = bench.Canvas.AddBox("Holder", Place.Middle.Sized(400));
        var button = holder.AddBareButton("Button", Place.Fill());
        var passing = bench.Canvas.AddBox("Passing", Place.Fill()).With(box => box.Add(new OpacityGroup { BlocksTouches = false }));
        passing.AddShade();
        var cover = bench.Canvas.AddShade().SceneObject;
        cover.SiblingIndex = 0;
        var hidden = bench.Canvas.AddShade().SceneObject;
        hidden.SetActive(false);
        var events = EventSystem.Current!;
        bench.Step();
        Assert.Equal(button, events.ControlAt(point));

        Control? rebuilt = null;
        Action make = change switch
        {
            "nothing" => () => { }
            ,
            "button moved" => () => button.Transform.AnchoredPosition -= new Vector2(300, 0),
            "holder moved" => () => holder.Transform.AnchoredPosition -= new Vector2(300, 0),
            "holder shrunk" => () => holder.Transform.Size = new Vector2(200),
            "holder switched off" => () => holder.SetActive(false),
            "button disabled" => () => button.IsEnabled = false,
            "cover shown" => () => hidden.SetActive(true),
            "cover blocks" => () => passing.Get<OpacityGroup>().BlocksTouches = true,
            "cover to the front" => () => cover.SiblingIndex = bench.Canvas.Children.Count,
            _ => () =>
            {
                button.SceneObject.Destroy();
                rebuilt = holder.AddBareButton("Again", Place.Fill());
            }
            ,
        };
        make();
        bench.Step();

        Assert.Equal(isFound ? rebuilt ?? button : null, events.ControlAt(point));
    }

    // The column's rows, once laid out, lie above and below its middle; before, both lie around it.
    [Fact]
    public void ABranchBuiltApartAndThenPutIntoTheSceneIsLaidOutAndTouched()
    {
        using var bench = new Workbench();
        var clicks = 0;
        var column = Place.Middle.Sized(400, 900).ApplyTo(new SceneObject("Column"));
        column.Add(new ColumnLayout());
        for (var i = 0; i < 2; i++)
        {
            column.AddBareButton("Row", Place.Middle.Sized(400, 400)).Clicks.Subscribe(_ => clicks++);
        }

        column.SetParent(bench.Canvas);
        bench.Step();
        bench.Tap(ScreenPoint.FromEngine(Middle - new Vector2(0, 350)));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AListScrollsByDragAndWheelWithoutClickingAndStaysWithinItsEnds()
    {
        using var bench = new Workbench();
        var clicks = 0;
        var list = bench.Canvas.AddList("List", Place.Middle.Sized(600, 1000), new ColumnLayout { FitsContent = true });
        for (var i = 0; i < 10; i++)
        {
            list.Content.SceneObject.AddBareButton("Row", Place.Middle.Sized(600, 400)).Clicks.Subscribe(_ => clicks++);
        }

        bench.Step();
        bench.Swipe(ScreenPoint.Middle, ScreenPoint.Middle - new Vector2(0, 150));
        bench.Wait(3);
        Assert.InRange(list.Offset, 200, 1000);

        bench.TurnWheel(ScreenPoint.Middle, -100);
        bench.Wait(2);
        Assert.Equal(3000, list.Offset);

        bench.Swipe(ScreenPoint.Middle, ScreenPoint.Middle - new Vector2(0, 400));
        bench.Wait(2);
        Assert.Equal(3000, list.Offset);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void PagesSnapTurnWithAFlickAndLightTheirDot()
    {
        using var bench = new Workbench();
        var dots = bench.Canvas.AddChild("Dots").Add(new ToggleGroup());
        var window = bench.Canvas.AddBox("Pages", Place.Fill());
        var pages = window.Add(new PageScroller { Content = window.AddChild("Content").Transform, Pagination = dots });
        List<int> centred = [];
        pages.PageChanged += (panel, _) => centred.Add(panel);
        for (var i = 0; i < 3; i++)
        {
            dots.SceneObject.AddChild("Dot").Add(new Toggle { Group = dots });
            pages.AddPage(new Template<SceneObject>(root => root));
        }

        bench.Swipe(ScreenPoint.Middle, ScreenPoint.Middle - new Vector2(200, 0), frames: 120);
        bench.Wait(1);
        Assert.Equal(0, pages.Offset);

        bench.Swipe(ScreenPoint.Middle, ScreenPoint.Middle - new Vector2(200, 0), frames: 5);
        bench.Wait(1);

        Assert.Equal([1], centred);
        Assert.Equal(Middle, pages.Content.SceneObject.Children[1].Transform.Position);
        Assert.Equal([false, true, false], dots.SceneObject.FindAll<Toggle>().Select(dot => dot.IsOn));
    }

    [Fact]
    public void ATextFieldTakesTextOnceClickedAndErasesWholeCharacters()
    {
        using var bench = new Workbench();
        var box = bench.Canvas.AddBox("Field", Place.Middle.Sized(600, 200));
        var label = box.AddLabel("Text", Theme.Body, Theme.BodyText, Place.Fill());
        var field = box.Add(new TextInput { Label = label, Placeholder = box.AddChild("Hint"), MaxLength = 5 });

        bench.Type("lost");
        bench.Tap(ScreenPoint.Middle);
        bench.Type($"a\U0001F436{InputState.Erase}bcdefg");

        Assert.Equal("abcde", field.Text);
    }
}
