using System.Numerics;
using Pellowyn.Content.Figures;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Tests.Engine;
using SkiaSharp;

namespace Pellowyn.Tests.Content.Figures;

public sealed class FigureTests : BareRun
{
    private static readonly ArtLibrary Art = new(Path.Combine(AppContext.BaseDirectory, "content", "art"));

    private readonly FigureTemplates _figures = new(Art);
    private readonly SceneObject _screen;

    public FigureTests() => _screen = SceneObject.Create("Screen").Add(new Canvas { Layer = "UI" }).SceneObject;

    [Theory]
    [InlineData("Rabbit", 0xA67BE8)]
    [InlineData("Pig", 0xFF8FB8)]
    [InlineData("Duck", 0xFFD23F)]
    [InlineData("Sheep", 0x7FD1F7)]
    [InlineData("Cat", 0x4468D8)]
    [InlineData("Fox", 0xFF8C32)]
    [InlineData("Frog", 0x22B8A0)]
    [InlineData("Cow", 0xE8483F)]
    public void EverySkinLooksDifferentAndShowsItsSpeciesColour(string species, int rgb)
    {
        List<SKColor[]> seen = [];
        foreach (var group in Enum.GetValues<SkinGroup>())
        {
            var picture = _figures.UiPicture(species, group).Instantiate(_screen);
            var pixels = Photograph();
            picture.SetActive(false);

            Assert.True(pixels.Count(pixel => pixel == new SKColor((uint)rgb).WithAlpha(255)) > 300, $"{group} hides the colour");
            Assert.All(seen, other => Assert.True(Difference(other, pixels) > 1000, $"{group} looks like another skin"));
            seen.Add(pixels);
        }
    }

    [Fact]
    public void ACostumeSlipsItsLayersInAndTakesOthersOff()
    {
        var rig = new Rig(Art["animals/duck"], Art["animals/duck-magic"]);
        var order = string.Join(' ', rig.Sprites.Select(sprite => sprite.LayerId));

        Assert.Contains("body outfit arm-near sleeve-near head lids eyes hat", order);
        Assert.DoesNotContain("tuft", order);
    }

    [Theory]
    [InlineData("data-motion='dance'", "dance")]
    [InlineData("data-parent='neck'", "neck")]
    [InlineData("data-after='neck'", "neck")]
    [InlineData("data-hides='neck'", "neck")]
    [InlineData("data-parent='hat'", "circle")]
    [InlineData("data-lead='soon'", "number")]
    public void ABrokenCostumeIsReportedWithItsFileAndLayer(string attribute, string reason)
    {
        var folder = Directory.CreateTempSubdirectory();
        File.WriteAllText(
            Path.Combine(folder.FullName, "odd.svg"), $"<svg viewBox='0 0 256 256'><g id='hat' {attribute}/></svg>");
        var costume = new ArtLibrary(folder.FullName)["odd"];
        folder.Delete(recursive: true);

        var error = Assert.Throws<ContentException>(() => new Rig(Art["animals/pig"], costume));

        Assert.Matches($"odd.svg: hat: .*{reason}", error.Message);
    }

    [Fact]
    public void TheAnimatorsParametersMoveTheAnimal()
    {
        var animator = _figures.UiPicture("Fox", SkinGroup.Original).Instantiate(_screen).Children[0].Get<Animator>();
        var atRest = Photograph();

        animator.SetFloat("Speed", 0);
        Pass(0.5);
        var breathingIn = Photograph();
        Assert.NotEqual(atRest, breathingIn);

        animator.SetInteger("State", 3);
        var running = Photograph();
        Assert.NotEqual(atRest, running);
        Pass(0.1);
        Assert.Equal(running, Photograph());

        animator.SetInteger("State", 0);
        animator.SetFloat("Offset", 0.3f);
        Pass(0.5);
        Assert.NotEqual(breathingIn, Photograph());
    }

    [Fact]
    public void ASilhouetteGivesNothingAway()
    {
        var picture = _figures.UiPicture("Cat", SkinGroup.Hollywood).Instantiate(_screen);
        picture.Children[0].Get<Renderer>().Material = new Material { Silhouette = Color.FromRgb(0x0000FF) };

        Assert.Equal([SKColors.Blue], Photograph().Where(pixel => pixel.Alpha == 255).Distinct());
    }

    [Theory]
    [InlineData(1, "yap")]
    [InlineData(2, "hindleg-near")]
    [InlineData(4, "z-1")]
    [InlineData(5, "saucer")]
    public void ThePugHasAMovingLookForEachState(int state, string telltale)
    {
        var pug = _screen.AddChild("Pug");
        pug.Transform.Size = new Vector2(FigureTemplates.Side);
        var figure = _figures.AddPug(pug);

        pug.Get<Animator>().SetInteger("State", state);
        var first = Photograph();
        Pass(0.3);

        Assert.Contains(figure.Rig.Sprites, sprite => sprite.LayerId == telltale);
        Assert.NotEqual(first, Photograph());
    }

    // Times in the idle loop: at rest, in a blink, with the eyes shut, in an ear's twitch, and in the last, double blink.
    [Theory]
    [InlineData("Rabbit", SkinGroup.Original)]
    [InlineData("Cow", SkinGroup.Original)]
    [InlineData("Duck", SkinGroup.Magic)]
    [InlineData("Fox", SkinGroup.Hollywood)]
    public void LayersPlacedAlikeAreDrawnAsOnePictureThatLooksTheSame(string species, SkinGroup group)
    {
        // Just below opaque, which the paint rounds to opaque, the figure shows through itself, so its layers are drawn apart.
        const float NearlyOpaque = 0.9999f;
        var stacked = _figures.UiPicture(species, group).Instantiate(_screen);
        var apart = _figures.UiPicture(species, group).Instantiate(_screen);
        apart.Add(new OpacityGroup { Alpha = NearlyOpaque });
        var elapsed = 0.0;
        foreach (var time in (double[])[0.5, 3.85, 3.9, 5.85, 11.5])
        {
            Pass(time - elapsed);
            elapsed = time;
            apart.SetActive(false);
            var (one, commands) = (Photograph(), PicturesDrawn(stacked));
            stacked.SetActive(false);
            apart.SetActive(true);
            var (other, layers) = (Photograph(), PicturesDrawn(apart));
            stacked.SetActive(true);

            Assert.True(commands < layers, $"at {time} s {commands} pictures were drawn for {layers} layers");
            Assert.True(Difference(one, other, leeway: 32) < 40, $"at {time} s the pictures differ in {Difference(one, other, 32)} pixels");
        }
    }

    [Fact]
    public void AFigureAllocatesNothingOnceItHasBeenDrawn()
    {
        _figures.UiPicture("Rabbit", SkinGroup.Magic).Instantiate(_screen);
        using var renderer = new SceneRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var canvas = surface.Canvas;

        AllocatedByFrames();
        Assert.Equal(0, AllocatedByFrames());

        long AllocatedByFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 20; frame++)
            {
                Step();
                renderer.Draw(canvas, SKRect.Create(108, 192));
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private static int Difference(SKColor[] first, SKColor[] second, int leeway = 0) =>
        first.Zip(second).Count(pair => Distance(pair.First, pair.Second) > leeway);

    private static int Distance(SKColor one, SKColor other) => new[]
    {
        one.Red - other.Red, one.Green - other.Green, one.Blue - other.Blue, one.Alpha - other.Alpha,
    }.Max(Math.Abs);

    /// <summary>How many pictures the figures under the object draw in a frame, as the screen's renderer would record them.</summary>
    private static int PicturesDrawn(SceneObject root)
    {
        using var painter = new Painter();
        List<DrawCommand> commands = [];
        painter.BeginFrame(commands);
        foreach (var figure in root.FindAll<Figure>(includeInactive: true))
        {
            var alpha = root.Find<OpacityGroup>()?.Alpha ?? 1;
            painter.Begin(new DrawItem(figure, Matrix3x2.Identity, 1, alpha, Screen.Bounds, 0), Matrix3x2.Identity, 1);
            ((Renderer)figure).Draw(painter);
        }

        return commands.Count;
    }

    /// <summary>The figure's square in the middle of the screen, at half size.</summary>
    private static SKColor[] Photograph()
    {
        const int Side = 128;
        using var renderer = new SceneRenderer();
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        var size = Screen.Size / 2;
        renderer.Draw(canvas, SKRect.Create((Side - size.X) / 2, (Side - size.Y) / 2, size.X, size.Y));
        return bitmap.Pixels;
    }
}
