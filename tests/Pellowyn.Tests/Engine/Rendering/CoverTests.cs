using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Tests.Engine.UI;

namespace Pellowyn.Tests.Engine.Rendering;

public sealed class CoverTests
{
    private const int Frames = 12;

    /// <summary>
    /// An icon glides a pixel a frame beneath a panel, a sliced picture whose middle is opaque: where the middle hides
    /// all of it, in this frame and the last, nothing shows a change and nothing is drawn; a panel that can be seen
    /// through, an icon that reaches past the middle or lies in front of it, and a panel that moves are drawn as before.
    /// Every frame looks as if drawn whole.
    /// </summary>
    [Theory]
    [InlineData("hidden", false)]
    [InlineData("translucent", true)]
    [InlineData("past the middle", true)]
    [InlineData("in front", true)]
    [InlineData("moving panel", true)]
    public void WhatChangesOnlyBeneathAStillOpaquePanelIsNotDrawn(string setting, bool isDrawn)
    {
        using var bench = new Workbench();
        var icon = bench.Canvas.AddImage("icons/play", Place.At(setting == "past the middle" ? 300 : 0, 0).Sized(120));
        var panel = bench.Canvas.AddPlate("ui/panel", Place.Middle.Sized(800, 900));
        if (setting == "in front")
        {
            icon.SceneObject.SetParent(panel);
        }

        panel.Get<Image>().Color = Color.White.WithAlpha(setting == "translucent" ? 0.9f : 1);
        using var changes = new Picture(keepsLayers: true, drawsChangesOnly: true);
        using var whole = new Picture(keepsLayers: false);
        // The panel covers from its second frame at rest on.
        for (var frame = 0; frame < 2; frame++)
        {
            bench.Step();
            changes.Draw();
            whole.Draw();
        }

        var drawn = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            icon.Transform.AnchoredPosition += new Vector2(2, 0);
            if (setting == "moving panel")
            {
                panel.Transform.AnchoredPosition += new Vector2(0, 2);
            }

            bench.Step();
            var frameChanged = changes.Draw();
            drawn += changes.Damage.Length > 0 ? 1 : 0;
            Assert.Null(changes.Difference(frameChanged, whole.Draw()));
        }

        Assert.Equal(isDrawn ? Frames : 0, drawn);
    }
}
