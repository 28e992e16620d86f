using SkiaSharp;

namespace Pellowyn.Desktop.Windowing;

/// <summary>Cuts rectangles that may overlap into pieces that don't and cover the same pixels, so that each is copied once.</summary>
internal static class DisjointAreas
{
    /// <summary>The most pieces that so many rectangles are cut into: a band between each two of their edges, each rectangle once in each.</summary>
    public static int MostPieces(int areas) => 2 * areas * areas;

    /// <summary>Writes the pieces, top to bottom and left to right within a band, and answers how many there are.</summary>
    /// <param name="pieces">Room for <see cref="MostPieces"/> of the areas' count.</param>
    public static int Cut(ReadOnlySpan<SKRectI> areas, Span<SKRectI> pieces)
    {
        Span<int> edges = stackalloc int[2 * areas.Length];
        Span<(int Left, int Right)> spans = stackalloc (int, int)[areas.Length];
        var edgeCount = 0;
        foreach (var area in areas)
        {
            if (!area.IsEmpty)
            {
                (edges[edgeCount], edges[edgeCount + 1]) = (area.Top, area.Bottom);
                edgeCount += 2;
            }
        }

        edges = edges[..edgeCount];
        edges.Sort();
        var made = 0;
        for (var i = 0; i + 1 < edges.Length; i++)
        {
            var (top, bottom) = (edges[i], edges[i + 1]);
            if (top == bottom)
            {
                continue;
            }

            var spanCount = 0;
            foreach (var area in areas)
            {
                if (!area.IsEmpty && area.Top <= top && area.Bottom >= bottom)
                {
                    spans[spanCount++] = (area.Left, area.Right);
                }
            }

            var band = spans[..spanCount];
            band.Sort();
            for (var j = 0; j < band.Length;)
            {
                var (left, right) = band[j++];
                while (j < band.Length && band[j].Left <= right)
                {
                    right = Math.Max(right, band[j++].Right);
                }

                pieces[made++] = new SKRectI(left, top, right, bottom);
            }
        }

        return made;
    }
}
