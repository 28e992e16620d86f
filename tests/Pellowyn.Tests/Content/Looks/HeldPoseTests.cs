using Pellowyn.Playtest;
using Pellowyn.Tests.Engine.Rendering;
using Pellowyn.Tests.Game.UI.Shop;
using SkiaSharp;
using Xunit.Abstractions;

namespace Pellowyn.Tests.Content.Looks;

public sealed class HeldPoseTests(ITestOutputHelper output)
{
    /// <summary>What a smoothed edge may change in a channel when it is held less than a quarter pixel from its place.</summary>
    private const int QuarterPixelEdge = 64;

    /// <summary>
    /// The share of the pixels that may differ more, where edges that go a whole pixel at a time, those of framed plates and
    /// of pictures that fill their frame, take that step a frame or a few earlier or later than they would.
    /// </summary>
    private const double MostStrays = 0.002;

    private const int Frames = 240;

    private const double SettlingSeconds = 3;

    /// <summary>
    /// Every idle motion of a still screen, drawn as the window draws it and with every motion drawn exactly, side by side:
    /// held, it may stray from the exact picture only as far as a quarter pixel shows, and it draws less.
    /// </summary>
    [Theory]
    [Trait("Category", "Long")]
    [InlineData("board", 540, 960)]
    [InlineData("board", 1069, 1900)]
    [InlineData("menu", 540, 960)]
    [InlineData("bestiary", 540, 960)]
    [InlineData("shop", 540, 960)]
    public void AStillScreenHeldWhereItMovesTooLittleToSeeStaysNearTheExactPictureAndDrawsLess(string screen, int width, int height)
    {
        using var game = new HeadlessGame().WithProgress(96);
        game.Player.RatedGame = true;
        switch (screen)
        {
            case "board":
                game.OpenStage(level: 87, stage: 4);
                break;
            case "menu":
                game.InMenu();
                break;
            default:
                game.InMenu().TapThrough(screen == "shop" ? "ShopTab" : "BestiaryTab");
                break;
        }

        game.Wait(SettlingSeconds);
        using var held = new Picture(keepsLayers: true, drawsChangesOnly: true, width, height);
        using var exact = new Picture(keepsLayers: true, drawsChangesOnly: true, width, height, holdsSmallMoves: false);
        var (worst, differing, strays, heldArea, exactArea) = (0, 0L, 0, 0.0, 0.0);
        for (var frame = 0; frame < Frames; frame++)
        {
            game.Step();
            var (ours, theirs) = (held.Draw(), exact.Draw());
            var departure = Picture.Departure(ours, theirs);
            (worst, differing) = (Math.Max(worst, departure.Worst), differing + departure.Pixels);
            strays = Math.Max(strays, Picture.Departure(ours, theirs, QuarterPixelEdge).Pixels);
            heldArea += AreaOf(held.Damage);
            exactArea += AreaOf(exact.Damage);
        }

        output.WriteLine(
            $"{screen} {width}x{height}: at most {worst} in a channel, {differing / Frames} pixels a frame differ, at most " +
            $"{strays} by more than {QuarterPixelEdge}; {heldArea / exactArea:F2} of the exact picture's pixels drawn");
        Assert.True(screen == "board" ? worst <= QuarterPixelEdge : strays <= MostStrays * width * height, $"{strays} strays");
        Assert.True(heldArea < exactArea, $"{heldArea} pixels drawn held against {exactArea} exact");
    }

    private static double AreaOf(ReadOnlySpan<SKRectI> damage)
    {
        var area = 0.0;
        foreach (var rect in damage)
        {
            area += (double)rect.Width * rect.Height;
        }

        return area;
    }
}
