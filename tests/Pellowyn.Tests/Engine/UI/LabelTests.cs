using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;

namespace Pellowyn.Tests.Engine.UI;

public sealed class LabelTests
{
    [Theory]
    [InlineData("Short", false)]
    [InlineData("Several words that need to wrap and to shrink", false)]
    [InlineData("Donaudampfschifffahrtsgesellschaftskapitän", true)]
    [InlineData("One\ntwo\nthree\nfour", true)]
    [InlineData("どうぶつたちをみんなおうちへかえそう", false)]
    public void ATextWrapsAndShrinksBeforeItOverflows(string text, bool overflows)
    {
        using var bench = new Workbench();
        Media.Current.DefaultFont.Fallbacks = [Media.Current.JapaneseFont];
        var label = bench.Canvas.AddLabel("Label", Theme.Body, 60, Place.Middle.Sized(420, 100));

        label.Text = text;

        Assert.Equal(overflows, label.Overflows);
    }

    [Theory]
    [InlineData("Some words that shrink", false, 1)]
    [InlineData("Some words that -\nshrink", false, 2)]
    [InlineData("Several words that need far too much room to stand on one line", true, 1)]
    public void ATextThatDoesNotWrapKeepsItsOwnLinesAndShrinksToTheWidest(string text, bool overflows, int lines)
    {
        using var bench = new Workbench();
        var label = bench.Canvas.AddLabel("Label", Theme.Body, 60, Place.Middle.Sized(420, 200));
        label.WrapsLines = false;

        label.Text = text;

        Assert.Equal((overflows, lines), (label.Overflows, label.LineCount));
        Assert.True(label.FittedSize < 60);
    }

    [Fact]
    public void TagsLeaveTheTextAndLinksAreFoundUnderThePointer()
    {
        using var bench = new Workbench();
        var label = bench.Canvas.AddLabel("Label", Theme.Body, 100, Place.Middle.Sized(1000, 200));

        label.Text = "<mspace=1em>ab<link=\"here\"><color=#5ff53d>c</color></link></mspace><mspace=.5em><b>.";

        Assert.Equal("abc<b>.", label.PlainText);
        Assert.Equal("here", label.FindLink(Screen.Bounds.Center));
        Assert.Null(label.FindLink(Screen.Bounds.Center - new Vector2(100, 0)));
        Assert.Null(label.FindLink(Screen.Bounds.Center + new Vector2(0, 90)));
    }
}
