using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Tests.Engine.UI;
using SkiaSharp;

namespace Pellowyn.Tests.Engine.Rendering;

public sealed class DrawingTests
{
    private static readonly Vector2 Middle = Screen.Bounds.Center;

    [Fact]
    public void LayersDecideWhatIsInFrontAndTheCameraWhereItIs()
    {
        using var bench = new Workbench();
        var camera = SceneObject.Create("Camera").Add(new Camera { Size = 10 });
        camera.Transform.Position = new Vector2(3, 0);
        var front = Square(Layers.Animals, 0xFF0000);
        Square(Layers.Objects, 0x0000FF);
        var origin = camera.WorldToScreenPoint(Vector2.Zero);

        Assert.Equal(Middle - new Vector2(288, 0), origin);
        Assert.Equal(SKColors.Red, bench.ColorAt(ScreenPoint.FromEngine(origin)));
        Assert.Equal(SKColors.Black, bench.ColorAt(ScreenPoint.Middle));

        front.Layer = Layers.HiddenAnimals;
        Assert.Equal(SKColors.Blue, bench.ColorAt(ScreenPoint.FromEngine(origin)));

        static SortingGroup Square(string layer, uint rgb)
        {
            var square = Place.Middle.Sized(2).ApplyTo(SceneObject.Create("Square"));
            square.Add(new Image { Color = Color.FromRgb(rgb) });
            return square.Add(new SortingGroup { Layer = layer });
        }
    }

    [Theory]
    [InlineData(1, 1, 0, false)]
    [InlineData(0.5f, 1, 0, true)]
    [InlineData(1, 0.5f, 0, true)]
    [InlineData(1, 1, 40, true)]
    public void WhatLiesBehindACoverIsSeenUnlessThatIsSolidAndFillsTheScreen(
        float alpha, float groupAlpha, float margin, bool isSeen)
    {
        using var bench = new Workbench();
        bench.Canvas.AddBox("Behind", Place.Fill()).Add(new Image { Color = Color.FromRgb(0xFF0000) });
        var cover = bench.Canvas.AddBox("Cover", Place.Fill(margin));
        cover.Add(new OpacityGroup { Alpha = groupAlpha });
        cover.Add(new Image { Color = Color.FromRgb(0x0000FF).WithAlpha(alpha) });

        Assert.Equal(isSeen, bench.ColorAt(ScreenPoint.FromEngine(new Vector2(10))).Red > 0);
    }

    [Fact]
    public void SpritesAreTintedFadedFilledAndClipped()
    {
        using var bench = new Workbench();
        var window = bench.Canvas.AddBox("Window", Place.Middle.Sized(800, 100));
        window.Add(new Clipper());
        window.Add(new OpacityGroup { Alpha = 0.5f });
        window.AddImage("ui/rounded", Place.Middle.Sized(800, 400)).Tinted(Color.FromRgb(0x00FF00)).FillAmount = 0.75f;

        Assert.Equal(new SKColor(0, 128, 0), bench.ColorAt(ScreenPoint.Middle + new Vector2(150, 0)));
        Assert.Equal(SKColors.Black, bench.ColorAt(ScreenPoint.Middle + new Vector2(250, 0)));
        Assert.Equal(SKColors.Black, bench.ColorAt(ScreenPoint.Middle - new Vector2(0, 80)));
    }

    [Fact]
    public void DrawingAnUnchangedScreenAgainAllocatesNothing()
    {
        using var bench = new Workbench();
        var panel = bench.Canvas.AddPanel("skin.CatOriginal", Place.Middle.Sized(900, 700));
        panel.AddButton("Go", ButtonKind.Go, Place.Bottom(150).Sized(500, 140), "skin.PigOriginal", "icons/play");
        panel.Add(new Particles
        {
            Sprite = Media.Sprite("effects/star"),
            Count = 9,
            Size = 40,
            Speed = 90,
            Loops = true,
            StartsFull = true,
        });
        bench.Step();
        bench.Draw();

        var before = GC.GetAllocatedBytesForCurrentThread();
        bench.Step();
        bench.Draw();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
