using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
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
    public void AFrameWithMoreNewTintsThanTheCacheHoldsDrawsEveryTint()
    {
        const int Columns = 20;
        const int Rows = 15;
        using var bench = new Workbench();
        var size = Screen.Size / new Vector2(Columns, Rows);
        var tints = new Dictionary<Vector2, SKColor>();
        for (var i = 0; i < Columns * Rows; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var tint = new SKColor((byte)(40 + (column * 10)), (byte)(40 + (row * 12)), 200);
            var middle = (new Vector2(column, row) + new Vector2(0.5f)) * size;
            bench.Canvas.AddImage("ui/rounded", Place.BottomLeft(middle.X, middle.Y).Sized(size.X, size.Y))
                .Tinted(Color.FromRgb((uint)tint & 0xFFFFFF));
            tints[middle] = tint;
        }

        bench.Step();
        using var pixels = bench.Draw().PeekPixels();

        Assert.All(tints, tile =>
        {
            var pixel = Screen.FlipY(tile.Key) * HeadlessHost.PictureWidth / Screen.Width;
            Assert.Equal(tile.Value, pixels.GetPixelColor((int)pixel.X, (int)pixel.Y));
        });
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
        // The second frame keeps what stood still since the first as a layer.
        for (var frame = 0; frame < 2; frame++)
        {
            bench.Step();
            bench.Draw();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        bench.Step();
        bench.Draw();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Each change comes after frames of a small picture moving over a large still one.</summary>
    /// <param name="mostDamage">The share of the screen that the frame of the change may draw anew.</param>
    [Theory]
    [InlineData("small move", 0.02)]
    [InlineData("over a shape", 0.01)]
    [InlineData("drift", 0.05)]
    [InlineData("disappears", 0.02)]
    [InlineData("popup closes", 1)]
    [InlineData("new size", 1)]
    public void AFrameDrawnOnlyWhereItChangedLooksAsIfDrawnWhole(string change, double mostDamage)
    {
        using var bench = new Workbench();
        bench.Canvas.AddImage("ui/panel", Place.Fill());
        var mover = bench.Canvas.AddImage("icons/play", Place.At(-300, 0).Sized(90));
        var drift = bench.Canvas.AddBox("Drift", Place.Fill()).Add(new Particles
        {
            Sprite = Media.Sprite("effects/star"),
            Count = 8,
            Size = 20,
            Speed = 30,
            Lifetime = 60,
            Loops = true,
            StartsFull = true,
        });
        drift.SceneObject.SetActive(change == "drift");
        var ring = bench.Canvas.AddBox("Ring", Place.At(-250, 0).Sized(1)).Add(new Ring());
        ring.SceneObject.SetActive(change == "over a shape");
        var popup = bench.Canvas.AddBox("Popup", Place.Fill());
        popup.AddShade();
        popup.AddPanel("skin.CatOriginal", Place.Middle.Sized(800, 600));
        popup.SetActive(change == "popup closes");
        using var kept = new Picture(keepsLayers: true, drawsChangesOnly: true);
        using var redrawn = new Picture(keepsLayers: false);
        kept.FollowGlide(bench, mover.Transform, new Vector2(7.3f, 0), frames: 3, redrawn);

        Action? make = change switch
        {
            "drift" => null,
            "small move" or "over a shape" => () => mover.Transform.AnchoredPosition += new Vector2(7.3f, 0),
            "disappears" => () => mover.SceneObject.SetActive(false),
            "popup closes" => () => popup.SetActive(false),
            _ => () => Array.ForEach([kept, redrawn], picture => picture.Resize(600, 1066)),
        };
        make?.Invoke();
        bench.Step();
        var after = kept.Draw();

        Assert.Null(kept.Difference(after, redrawn.Draw()));
        var damage = kept.Damage.ToArray().Sum(rect => (double)rect.Width * rect.Height) / after.Length * 4;
        Assert.InRange(damage, double.Epsilon, mostDamage);

        // What moved is put on whole pixels once it rests, and after that a still screen draws nothing.
        for (var frame = 0; frame < 2; frame++)
        {
            bench.Step();
            Assert.Null(kept.Difference(kept.Draw(), redrawn.Draw()));
        }

        Assert.Equal(change == "drift", kept.Damage.Length > 0);
    }

    /// <summary>
    /// Each change leaves the rest of the screen as it was and the spinner turning, so that the layers are kept and only
    /// the comparison of what it changes can tell that its layer no longer holds what the frame draws.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("colour")]
    [InlineData("picture")]
    [InlineData("same kind of picture")]
    [InlineData("place")]
    [InlineData("tween")]
    [InlineData("opacity")]
    [InlineData("hidden")]
    [InlineData("order")]
    [InlineData("clip")]
    [InlineData("fill")]
    [InlineData("new parent")]
    [InlineData("font's fallbacks")]
    public void AChangeUnderAKeptLayerShowsInTheNextFrame(string change)
    {
        using var bench = new Workbench();
        var group = bench.Canvas.AddBox("Group", Place.Fill()).With(box => box.Add(new OpacityGroup()));
        group.AddImage("ui/rounded", Place.Fill());
        var tiles = Enumerable.Range(0, 24)
            .Select(i => group.AddImage("ui/button-blue", Place.Middle.Sized(230, 270)).Tinted(Color.FromRgb(0x3060C0)))
            .ToList();
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].Transform.AnchoredPosition = new Vector2((i % 4 * 240) - 360, (i / 4 * 280) - 700);
            tiles[i].SceneObject.AddImage("icons/play", Place.Fill());
        }

        // A picture that turns half round every frame, looking the same, parts the tiles into two layers.
        var spinner = group.AddImage("ui/rounded", Place.Middle.Sized(300, 100));
        spinner.SceneObject.SiblingIndex = tiles.Count / 2;
        var label = group.AddLabel("Label", Theme.Body, 80, Place.Middle.Sized(800, 120));
        label.Text = "Over a row of tiles ねこ";
        label.Transform.AnchoredPosition = new Vector2(0, 140);
        var window = group.AddBox("Window", Place.At(0, 560).Sized(500, 160)).With(box => box.Add(new Clipper()));
        var framed = window.AddImage("ui/panel", Place.Middle.Sized(700, 700));
        using var kept = new Picture(keepsLayers: true, drawsChangesOnly: true);
        using var redrawn = new Picture(keepsLayers: false);
        var before = Array.Empty<byte>();
        for (var frame = 0; frame < 3; frame++)
        {
            spinner.Transform.Rotation += 180;
            bench.Step();
            before = kept.Draw();
            Assert.Null(kept.Difference(before, redrawn.Draw()));
        }

        Assert.Equal(2, kept.LayersCopied);

        // Only the spinner changes, and only it is asked to draw again.
        Assert.Equal(1, kept.RenderersAsked);

        var tile = tiles[^3];
        var shift = new Vector2(0, 120);
        Action make = change switch
        {
            "text" => () => label.Text = "Changed",
            "colour" => () => tile.Color = Color.FromRgb(0xFF0000),
            "picture" => () => tile.Sprite = Media.Sprite("icons/play"),
            "same kind of picture" => () => tile.Sprite = Media.Sprite("ui/button-green"),
            "place" => () => tile.Transform.AnchoredPosition += new Vector2(40, 0),
            "tween" => () => _ = tile.Transform.MoveBy(new Vector2(200, 0), 0.5f),
            "opacity" => () => group.Get<OpacityGroup>().Alpha = 0.5f,
            "hidden" => () => tile.SetActive(false),
            "order" => () => label.SceneObject.SiblingIndex = spinner.SceneObject.SiblingIndex + 1,
            "fill" => () => tile.FillAmount = 0.5f,
            "new parent" => () => tile.SceneObject.SetParent(window, keepWorldPlacement: true),
            "font's fallbacks" => () => label.Style.Font.Fallbacks = [Media.Current.JapaneseFont],
            _ => () => (window.Transform.AnchoredPosition, framed.Transform.AnchoredPosition) =
                (window.Transform.AnchoredPosition + shift, framed.Transform.AnchoredPosition - shift),
        };
        make();
        spinner.Transform.Rotation += 180;
        bench.Step();
        var after = kept.Draw();

        Assert.NotNull(kept.Difference(before, after));
        Assert.Null(kept.Difference(after, redrawn.Draw()));
    }

    /// <summary>
    /// A parent changes in each frame in a way that leaves its own place as it was, but not its children's, whose pictures
    /// fill it: each frame must show them where and as large as they now are.
    /// </summary>
    [Theory]
    [InlineData("size")]
    [InlineData("pivot")]
    public void ChildrenFollowAParentThatChangesBeneathThem(string change)
    {
        using var bench = new Workbench();
        var parent = bench.Canvas.AddBox("Parent", Place.Middle.Sized(300));
        var child = parent.AddImage("ui/button-blue", Place.Fill());
        child.SceneObject.AddImage("icons/play", Place.Fill());
        using var kept = new Picture(keepsLayers: true, drawsChangesOnly: true);
        using var redrawn = new Picture(keepsLayers: false);
        for (var frame = 0; frame < 6; frame++)
        {
            var step = frame < 2 ? 0 : frame;
            if (change == "size")
            {
                parent.Transform.Size = new Vector2(300 + (40 * step));
            }
            else
            {
                parent.Transform.Pivot = new Vector2(0.1f * step);
            }

            bench.Step();
            Assert.Null(kept.Difference(kept.Draw(), redrawn.Draw()));
        }
    }

    // A star moves over a backdrop; only one that is opaque and upright replaces what lay under the damage without a clear.
    [Theory]
    [InlineData("backdrops/snow-board", 1, 0)]
    [InlineData("backdrops/snow-board", 0.5f, 0)]
    [InlineData("backdrops/snow-board", 1, 2)]
    [InlineData(null, 1, 0)]
    [InlineData(null, 0.5f, 0)]
    [InlineData(null, 1, 2)]
    public void WhatMovesOverABackdropIsDrawnOverTheBackdropAlone(string? sprite, float alpha, float turn)
    {
        using var bench = new Workbench();
        var backdrop = sprite is null
            ? bench.Canvas.AddBox("Sky", Place.Fill()).Add(new Image { Color = Color.FromRgb(0x2F97E0) })
            : bench.Canvas.AddImage(sprite, Place.Fill());
        (backdrop.Alpha, backdrop.Transform.Rotation) = (alpha, turn);
        var star = bench.Canvas.AddImage("icons/star", Place.Middle.Sized(200));
        using var kept = new Picture(keepsLayers: true, drawsChangesOnly: true);
        using var redrawn = new Picture(keepsLayers: false);
        kept.FollowGlide(bench, star.Transform, new Vector2(37, 0), frames: 4, redrawn);
    }

    /// <summary>
    /// A picture that turns touches no more than the circle of its reach, for a round one far less than its turned square's
    /// box, and that circle's box is all that is drawn anew.
    /// </summary>
    /// <param name="mostShare">The widest and tallest that the damage may be, as a share of the picture's side.</param>
    [Theory]
    [InlineData("board/portal-blue#swirl", 0.66)]
    [InlineData("icons/star", 1.15)]
    public void ATurningPictureIsDrawnAnewWithinWhatItCanTouch(string sprite, float mostShare)
    {
        const float Side = 300;
        using var bench = new Workbench();
        bench.Canvas.AddImage("backdrops/snow-board", Place.Fill());
        var turning = bench.Canvas.AddImage(sprite, Place.Middle.Sized(Side));
        using var kept = new Picture(keepsLayers: true, drawsChangesOnly: true);
        using var redrawn = new Picture(keepsLayers: false);
        var widest = 0;
        for (var frame = 0; frame < 8; frame++)
        {
            turning.Transform.Rotation += 15;
            bench.Step();
            Assert.Null(kept.Difference(kept.Draw(), redrawn.Draw()));

            // The first frames draw everything, and then the backdrop once more as it comes to rest.
            if (frame > 1)
            {
                var damage = kept.Damage.ToArray().Aggregate(SKRectI.Union);
                widest = Math.Max(widest, Math.Max(damage.Width, damage.Height));
            }
        }

        Assert.InRange(widest, 1, mostShare * Side * HeadlessHost.PictureWidth / Screen.Width);
    }

    // Two overlapping stars of one renderer rest half a pixel off the grid, drawn sharp there; then one of them starts to move
    // and its neighbour, no longer still, is drawn filtered, which must reach past the mover's damage or leave a seam.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARendererWhoseStillnessChangesIsDrawnAnewWhole(bool keepsLayers)
    {
        using var bench = new Workbench();
        var pair = bench.Canvas.AddBox("Pair", Place.Middle.Sized(1)).Add(new Pair());
        using var kept = new Picture(keepsLayers, drawsChangesOnly: true);
        using var redrawn = new Picture(keepsLayers: false);
        foreach (var shift in (float[])[0, 0, 0, 7.3f, 14.6f, 14.6f, 14.6f])
        {
            pair.Shift = shift;
            bench.Step();
            Assert.Null(kept.Difference(kept.Draw(), redrawn.Draw()));
        }
    }

    // A shape at a tile's place and size as the board draws it, from the world's small numbers through its scale, turned
    // half round, which puts its top edge a hair short of 341.625: drawn into a layer whose pixels begin elsewhere, it must
    // land on the very pixels that it covers on the screen.
    [Theory]
    [InlineData("Rect")]
    [InlineData("RoundedRect")]
    [InlineData("Circle")]
    [InlineData("Line")]
    [InlineData("Arc")]
    public void AShapeDrawnIntoALayerLandsOnTheSamePixelsAsOnTheScreen(string shape)
    {
        const float Half = 0.9375f;
        var kind = Enum.Parse<CommandKind>(shape);
        var layer = new SKRectI(73, 313, 467, 715);
        var world = new SKMatrix(-51.600002f, 0, 150, 0, 51.600002f, 390, 0, 0, 1);
        var (area, extra, stroke) = kind switch
        {
            CommandKind.Circle => (new SKRect(0, 0, Half, 0), default, 0f),
            CommandKind.Line => (new SKRect(-Half, 0, Half, 0), default, Half / 2),
            CommandKind.Arc => (new SKRect(-Half, -Half, Half, Half), new SKRect(20, 250, 0, 0), Half / 4),
            _ => (new SKRect(-Half, -Half, Half, Half), new SKRect(0.2734375f, 0.2734375f, 0, 0), 0f),
        };
        var command = new DrawCommand(kind, world, new SKColor(0xFFFFFFFF), stroke, null, null, area, extra, false, default);
        using var painter = new Painter();
        using var screen = SKSurface.Create(new SKImageInfo(540, 960));
        using var kept = SKSurface.Create(new SKImageInfo(layer.Width, layer.Height));
        painter.Play(screen.Canvas, command, default, isStill: true);
        painter.Play(kept.Canvas, command, new SKPointI(layer.Left, layer.Top), isStill: true);

        using var part = screen.Snapshot(layer);
        using var expected = SKBitmap.FromImage(part);
        using var drawn = kept.Snapshot();
        using var actual = SKBitmap.FromImage(drawn);
        Assert.Equal(expected.Bytes, actual.Bytes);
    }

    /// <summary>
    /// A still sliced picture is stretched once and copied after: the copy, on the screen and in a layer, has the very
    /// pixels that stretching it there has, between pixels and partly off the screen too, and faded and tinted within a
    /// level.
    /// </summary>
    [Theory]
    [InlineData(40, 25, 255, false)]
    [InlineData(40.3f, 25.6f, 255, false)]
    [InlineData(40.5f, 25.25f, 128, true)]
    [InlineData(-20.3f, -10.6f, 255, false)]
    public void AStillSlicedPictureIsCopiedWithThePixelsOfItsStretch(float x, float y, byte alpha, bool isTinted)
    {
        using var bench = new Workbench();
        using var painter = new Painter();
        var raster = painter.Rasters.Get(Media.Sprite("ui/panel"), 1.5f);
        var slice = raster.Sprite.Slice!.Value;
        var middle = new SKRectI(
            (int)(slice.Left * raster.Scale.X),
            (int)(slice.Top * raster.Scale.Y),
            raster.Image.Width - (int)(slice.Right * raster.Scale.X),
            raster.Image.Height - (int)(slice.Bottom * raster.Scale.Y));
        var (matrix, area) = (SKMatrix.CreateTranslation(x, y), new SKRect(0, 0, 430.5f, 610.25f));
        using var tint = isTinted ? SKColorFilter.CreateBlendMode(new SKColor(0xFF8090A0), SKBlendMode.Modulate) : null;
        var color = SKColors.White.WithAlpha(alpha);
        var command = new DrawCommand(
            CommandKind.SlicedImage, matrix, color, 0, raster, tint, area, middle, false, matrix.MapRect(area), 1.5f);
        var layer = new SKRectI(17, 9, 500, 700);
        using var screen = SKSurface.Create(new SKImageInfo(540, 960));
        using var kept = SKSurface.Create(new SKImageInfo(layer.Width, layer.Height));
        using var stretched = SKSurface.Create(new SKImageInfo(540, 960));
        foreach (var surface in new[] { screen, kept, stretched })
        {
            surface.Canvas.Clear(new SKColor(0xFF336699));
        }

        painter.Play(screen.Canvas, command, default, isStill: true);
        painter.Play(kept.Canvas, command, new SKPointI(layer.Left, layer.Top), isStill: true);
        using var paint = new SKPaint { Color = color, ColorFilter = tint };
        stretched.Canvas.SetMatrix(matrix);
        stretched.Canvas.DrawImageNinePatch(raster.Image, middle, area, SKFilterMode.Linear, paint);

        // Faded, the copy is blended where the stretch was, which may round a level apart.
        var rounding = alpha < 255 ? 1 : 0;
        Assert.InRange(Picture.Departure(PixelsOf(stretched), PixelsOf(screen)).Worst, 0, rounding);
        Assert.InRange(Picture.Departure(PixelsOf(stretched, layer), PixelsOf(kept)).Worst, 0, rounding);
    }

    /// <summary>
    /// A still smoothed shape that the damage cuts is drawn from a copy of it drawn whole, so that on both sides of the cut
    /// its pixels are those that drawing it whole left: a clip that cuts a shape drawn as it is smooths it otherwise.
    /// </summary>
    [Theory]
    [InlineData("RoundedRect")]
    [InlineData("Circle")]
    [InlineData("Line")]
    [InlineData("Arc")]
    public void AStillShapeThatTheDamageCutsKeepsThePixelsOfTheWholeShape(string shape)
    {
        var kind = Enum.Parse<CommandKind>(shape);
        var world = new SKMatrix(37.3f, 11.9f, 201.37f, -11.9f, 37.3f, 300.61f, 0, 0, 1);
        var (area, extra, stroke) = kind switch
        {
            CommandKind.Circle => (new SKRect(0, 0, 2.3f, 0), default, 0f),
            CommandKind.Line => (new SKRect(-2.1f, -0.7f, 2.6f, 1.9f), default, 0.45f),
            CommandKind.Arc => (new SKRect(-2.2f, -2.2f, 2.2f, 2.2f), new SKRect(20, 250, 0, 0), 0.3f),
            _ => (new SKRect(-2.1f, -1.3f, 2.4f, 1.7f), new SKRect(0.6f, 0.6f, 0, 0), 0f),
        };
        // What the shape may touch, and more.
        var bounds = SKRect.Create(world.TransX - 200, world.TransY - 200, 400, 400);
        var command = new DrawCommand(kind, world, new SKColor(0xFFE0A030), stroke, null, null, area, extra, false, bounds);
        using var painter = new Painter();
        using var screen = SKSurface.Create(new SKImageInfo(540, 960));
        screen.Canvas.Clear(new SKColor(0xFF336699));
        painter.Play(screen.Canvas, command, default, isStill: true);
        var whole = PixelsOf(screen);

        // Another frame draws anew only a band that cuts across the shape: what lies beneath, then the shape.
        screen.Canvas.ResetMatrix();
        screen.Canvas.Save();
        screen.Canvas.ClipRect(SKRect.Create(0, MathF.Floor(world.TransY) - 7, 540, 15));
        screen.Canvas.Clear(new SKColor(0xFF336699));
        painter.Play(screen.Canvas, command, default, isStill: true);
        screen.Canvas.Restore();

        Assert.Equal(whole, PixelsOf(screen));
    }

    private static byte[] PixelsOf(SKSurface surface, SKRectI? part = null)
    {
        using var image = part is { } area ? surface.Snapshot(area) : surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    /// <summary>A smoothed stroke, which a clip cutting it would smooth otherwise than it is smoothed whole.</summary>
    private sealed class Ring : Renderer
    {
        protected internal override void Draw(Painter painter) =>
            painter.DrawArc(Vector2.Zero, 80, 0, 360, 30, Color.FromRgb(0x3060C0));
    }

    /// <summary>Two stars half a pixel off the grid, the second moved to the right by <see cref="Shift"/>.</summary>
    private sealed class Pair : Renderer
    {
        private const float HalfPixel = 1;

        private static readonly Vector2 Size = new(300);

        public float Shift { get; set; }

        protected internal override void Draw(Painter painter)
        {
            var star = Media.Sprite("icons/star");
            painter.DrawSprite(star, Rect.Around(new Vector2(HalfPixel - 100, 0), Size));
            painter.DrawSprite(star, Rect.Around(new Vector2(HalfPixel + 100, 0), Size), Matrix3x2.CreateTranslation(Shift, 0), Color.White);
        }
    }
}
