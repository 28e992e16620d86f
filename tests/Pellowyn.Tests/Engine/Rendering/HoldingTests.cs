using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Tests.Engine.UI;

namespace Pellowyn.Tests.Engine.Rendering;

public sealed class HoldingTests
{
    /// <summary>A screen unit is half a pixel of the pictures here, which are half the screen's size.</summary>
    private const float PixelsPerUnit = 0.5f;

    /// <summary>What a hard edge may change in a channel when it is held less than a quarter pixel from its place.</summary>
    private const int QuarterPixelEdge = 64;

    private const int Frames = 20;

    /// <summary>The picture is a white icon on black, a hundred pixels wide, moving a little every frame.</summary>
    /// <param name="move">How far a frame, in pixels where it moves most.</param>
    [Theory]
    [InlineData("glide", 0.06f, 4, 4)]
    [InlineData("turn", 0.06f, 3, 5)]
    [InlineData("grow", 0.06f, 3, 5)]
    [InlineData("glide", 0.3f, Frames, Frames)]
    public void ASlowMotionIsDrawnOnlyOnceSomePartOfItHasMovedAQuarterPixel(string motion, float move, int fewest, int most)
    {
        using var bench = new Workbench();
        var icon = bench.Canvas.AddImage("icons/play", Place.Middle.Sized(200));
        var corner = new Vector2(100, 100).Length();
        Action step = motion switch
        {
            "glide" => () => icon.Transform.AnchoredPosition += new Vector2(move / PixelsPerUnit, 0),
            "turn" => () => icon.Transform.Rotation += float.RadiansToDegrees(move / PixelsPerUnit / corner),
            _ => () => icon.Transform.Scale += new Vector2(move / PixelsPerUnit / 100),
        };
        using var held = new Picture(keepsLayers: true, drawsChangesOnly: true);
        using var whole = new Picture(keepsLayers: false);
        using var exact = new Picture(keepsLayers: false, holdsSmallMoves: false);
        bench.Step();
        Array.ForEach([held, whole, exact], picture => picture.Draw());

        var drawn = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            step();
            bench.Step();
            var (frameHeld, frameExact) = (held.Draw(), exact.Draw());
            drawn += held.Damage.Length > 0 ? 1 : 0;

            Assert.Null(held.Difference(frameHeld, whole.Draw()));
            var (worst, _) = Picture.Departure(frameHeld, frameExact);
            Assert.True(worst <= QuarterPixelEdge, $"frame {frame}: a channel {worst} off the exact picture");
        }

        Assert.InRange(drawn, fewest, most);
    }

    /// <summary>
    /// A picture at rest lies a little off whole pixels, so that it is drawn otherwise at rest than on the move; held or not,
    /// each frame drawn where it changed must look as if drawn whole, and once it stops it must be where it really is.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 3)]
    public void APictureThatStartsOrStopsMovingIsDrawnAsTheFrameIsDrawnWhole(int restingBefore, int restingAfter)
    {
        using var bench = new Workbench();
        var icon = bench.Canvas.AddImage("icons/play", Place.Middle.Sized(200));
        icon.Transform.AnchoredPosition += new Vector2(0.3f, 0.3f);
        using var held = new Picture(keepsLayers: true, drawsChangesOnly: true);
        using var whole = new Picture(keepsLayers: false);
        using var exact = new Picture(keepsLayers: true, drawsChangesOnly: true, holdsSmallMoves: false);
        var moves = Enumerable.Repeat(0f, restingBefore).Concat(Enumerable.Repeat(0.12f, 3)).Concat(Enumerable.Repeat(0f, restingAfter));
        var frame = 0;
        var (last, lastExact) = (Array.Empty<byte>(), Array.Empty<byte>());
        foreach (var move in moves)
        {
            icon.Transform.AnchoredPosition += new Vector2(move, 0);
            bench.Step();
            (last, lastExact) = (held.Draw(), exact.Draw());
            var fault = held.Difference(last, whole.Draw());
            Assert.True(fault is null, $"frame {frame++}: {fault}");
        }

        Assert.Equal((0, 0), Picture.Departure(last, lastExact));
    }
}
