using System.Numerics;
using Pellowyn.Content.Field;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Game.Field;

public sealed class BoardViewTests : BoardRig
{
    [Theory]
    [InlineData("00 01 11 21 22 12 02 03 13 23 33 32 31 30 20")]
    [InlineData("43 33 23 13 03 02 12 22 21 11 10 20 30 31")]
    public void TheRibbonCrossesJustTheBordersThatThePathDoes(string gesture)
    {
        Load("....R/...../...../r....");
        Draw(gesture);
        var path = Cells(gesture);
        Game.Wait(2);

        // The borders of the roots are left out: figures stand over them.
        var free = Model.GetVisibleCells().Except(Cells("00 43")).ToList();
        var borders = free.SelectMany(cell => free.Where(other => other - cell is (1, 0) or (0, 1)), (a, b) => (a, b));
        foreach (var (from, to) in borders)
        {
            var isCrossed = path.Contains(from) && path.Contains(to) && Math.Abs(path.IndexOf(from) - path.IndexOf(to)) == 1;
            var border = ScreenPoint.Lerp(Game.Board.PositionOf(from), Game.Board.PositionOf(to), 0.5f);
            Assert.True(isCrossed == ShowsTrackOf("Rabbit", border), $"Between {from} and {to}.");
        }
    }

    [Fact]
    public void TheDeckShowsThePathThatRunsAlongIt()
    {
        Load("..p../...../r.|.R/...../..P..");

        Draw("02 12 22 32 42");
        Assert.False(ShowsTrackOf("Rabbit", At("22")));
        Draw("24 23 22 21 20");
        Assert.True(ShowsTrackOf("Pig", At("22")));
        Draw("24");
        Assert.False(ShowsTrackOf("Pig", At("22")));
    }

    [Theory]
    [InlineData("#r.R/#...", -1, 0)]
    [InlineData("#r.R#/#...#", 0, 0)]
    [InlineData("###/###/r.R", 0, 2)]
    public void WholeLinesOfObstaclesShiftTheBoardByThirdsOfACell(string board, int thirdsX, int thirdsY)
    {
        Load(board);

        var shift = Game.Providers.Field.Get().GetFieldTransform()!.Position;
        Assert.Equal(new Vector2(thirdsX, thirdsY) * BoardArt.CellSize / 3, shift);
    }

    [Fact]
    public void TheLargestBoardAllocatesNothingIdleAndLittleWhileDrawn()
    {
        Load("R.....P/......./......./......./......./......./......./......./r.....p");
        var snake = Cells("00 01 02 03 04 05 06 07 17 16 15 14 13 12 11 10 20 21 22 23 24 25 26 27")
            .ConvertAll(Game.Board.PositionOf);
        Game.Wait(10);

        // The runtime may still be swapping in optimised code on this thread; the board's own allocations fill every window.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ => BytesPerFrame(60, _ => Game.Step())));

        Game.Press(snake[0]);
        Assert.InRange(BytesPerFrame(snake.Count, frame => Game.Move(snake[frame])), 0, 2048);
        Assert.Equal(snake.Count, Model.CountCellsInPaths());
    }

    private static long BytesPerFrame(int frames, Action<int> step)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < frames; frame++)
        {
            step(frame);
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }

    private bool ShowsTrackOf(string species, ScreenPoint position)
    {
        var (seen, track) = (Game.ColorAt(position), Game.Game.Assets.Species[species].TrackColor);
        var shown = new Vector3(seen.Red, seen.Green, seen.Blue) / 255;
        return Vector3.Distance(shown, new Vector3(track.R, track.G, track.B)) < 0.03f;
    }
}
