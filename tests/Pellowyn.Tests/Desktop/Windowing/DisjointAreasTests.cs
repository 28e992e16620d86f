using Pellowyn.Desktop.Windowing;
using SkiaSharp;

namespace Pellowyn.Tests.Desktop.Windowing;

public sealed class DisjointAreasTests
{
    private const int Side = 64;

    public static TheoryData<SKRectI[]> Overlaps => new()
    {
        new[] { new SKRectI(0, 0, 10, 10) },
        new[] { new SKRectI(0, 0, 10, 10), new SKRectI(0, 0, 10, 10) },
        new[] { new SKRectI(0, 0, 20, 20), new SKRectI(5, 5, 10, 10) },
        new[] { new SKRectI(0, 0, 10, 10), new SKRectI(5, 5, 15, 15) },
        new[] { new SKRectI(0, 0, 10, 10), new SKRectI(10, 0, 20, 10), new SKRectI(0, 10, 20, 11) },
        new[] { new SKRectI(3, 3, 3, 9), new SKRectI(1, 1, 5, 1), new SKRectI(2, 2, 4, 4) },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void PiecesCoverWhatTheAreasCoverEachPixelOnce(SKRectI[] areas) => AssertCutsExactly(areas);

    [Fact]
    public void ManyRandomAreasAreCutExactly()
    {
        var random = new Random(23);
        for (var round = 0; round < 300; round++)
        {
            var areas = new SKRectI[random.Next(1, 25)];
            for (var i = 0; i < areas.Length; i++)
            {
                var (left, top) = (random.Next(Side), random.Next(Side));
                areas[i] = new SKRectI(left, top, left + random.Next(Side - left + 1), top + random.Next(Side - top + 1));
            }

            AssertCutsExactly(areas);
        }
    }

    private static void AssertCutsExactly(SKRectI[] areas)
    {
        var pieces = new SKRectI[DisjointAreas.MostPieces(areas.Length)];
        var count = DisjointAreas.Cut(areas, pieces);
        var covered = new int[Side, Side];
        foreach (var piece in pieces[..count])
        {
            Assert.False(piece.IsEmpty, $"an empty piece {piece}");
            ForEachPixel(piece, (x, y) => covered[x, y]++);
        }

        var wanted = new bool[Side, Side];
        foreach (var area in areas)
        {
            ForEachPixel(area, (x, y) => wanted[x, y] = true);
        }

        for (var x = 0; x < Side; x++)
        {
            for (var y = 0; y < Side; y++)
            {
                Assert.True(covered[x, y] == (wanted[x, y] ? 1 : 0), $"({x}, {y}) covered {covered[x, y]} times by {string.Join(", ", areas)}");
            }
        }
    }

    private static void ForEachPixel(SKRectI area, Action<int, int> visit)
    {
        for (var x = area.Left; x < area.Right; x++)
        {
            for (var y = area.Top; y < area.Bottom; y++)
            {
                visit(x, y);
            }
        }
    }
}
