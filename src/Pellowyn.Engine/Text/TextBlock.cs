/*
 * Fits shaped text into a frame, then answers link lookups and paints from the result. The
 * constructor settles the font size and line breaks once; Place turns them into pen positions,
 * which both LinkAt and BuildRuns read, so hits match what is drawn. Glyph blobs are built at the
 * first Draw and held until Dispose.
 */
using System.Numerics;
using Pellowyn.Engine.Rendering;
using SkiaSharp;

namespace Pellowyn.Engine.Text;

/// <summary>A text set in a frame at the largest size that fits. Its points count from the top left, y downwards.</summary>
internal sealed class TextBlock : IDisposable
{
    private const float LineHeight = 1.16f;

    /// <summary>How far the baseline lies below the middle of its line, so that capitals and digits look centred.</summary>
    private const float BaselineDrop = 0.35f;

    private const float ShrinkStep = 0.95f;
    /// <summary>
    /// Keeps rounding from making a text that exactly fills its frame count as too large.
    /// </summary>
    private const float Slack = 0.001f;

    private readonly float _fontSize;
    private readonly List<TextLine> _lines;
    private (SKTextBlob Glyphs, Color? Color)[]? _runs;

    public TextBlock(ShapedText text, TextFrame frame)
    {
        (Text, Frame) = (text, frame);
        // Widths are shares of the font size, so shrinking enlarges the room and the same glyphs
        // are broken again without reshaping. From 40 the sizes run 40, 38, 36.1, down to the
        // minimum, where the loop ends even if the text overflows.
        for (_fontSize = frame.FontSize; ; _fontSize = MathF.Max(frame.MinFontSize, _fontSize * ShrinkStep))
        {
            var room = (frame.Size / _fontSize) + new Vector2(Slack);
            _lines = text.BreakLines(frame.Wraps ? room.X : float.MaxValue, out var hasSplitWord);
            var isTooWide = !frame.Wraps && _lines.Exists(line => line.Width > room.X);
            // The first line counts 1 and later ones 1.16, so three lines need 3.32 font sizes of
            // height.
            Overflows = hasSplitWord || isTooWide || 1 + ((_lines.Count - 1) * LineHeight) > room.Y;
            if (!Overflows || _fontSize <= frame.MinFontSize)
            {
                break;
            }
        }
    }

    public ShapedText Text { get; }

    public TextFrame Frame { get; }

    public bool Overflows { get; }

    public float FontSize => _fontSize;

    public int LineCount => _lines.Count;

    /// <summary>
    /// Taking the drop off the baseline gives the line's middle; the point must lie within half a
    /// line height of it.
    /// </summary>
    public string? LinkAt(Vector2 point) =>
        Place()
            .Where(placed => MathF.Abs(point.Y - placed.Pen.Y + (BaselineDrop * _fontSize)) <= LineHeight * _fontSize / 2)
            .Where(placed => point.X >= placed.Pen.X && point.X <= placed.Pen.X + (placed.Glyph.Advance * _fontSize))
            .Select(placed => Text.MarkupOf(placed.Glyph).Link)
            .FirstOrDefault();

    public void Draw(Painter painter, Vector2 topLeft, TextStyle style)
    {
        _runs ??= BuildRuns();
        // A stroke straddles the contour, so half its width falls inside the letter, where the
        // fill covers it.
        var stroke = 2 * style.OutlineWidth * _fontSize;
        // Outlines of all runs go first, or a later run's outline would cover its neighbour's
        // fill.
        foreach (var (glyphs, _) in stroke > 0 ? _runs : [])
        {
            if (style.LipDepth > 0)
            {
                var lip = topLeft - new Vector2(0, style.LipDepth * _fontSize);
                painter.DrawGlyphs(glyphs, lip, style.Outline, stroke, isTinted: false);
            }

            painter.DrawGlyphs(glyphs, topLeft, style.Outline, stroke, isTinted: false);
        }

        foreach (var (glyphs, color) in _runs)
        {
            painter.DrawGlyphs(glyphs, topLeft, color ?? style.Fill, 0, isTinted: color is null);
        }
    }

    public void Dispose()
    {
        foreach (var (glyphs, _) in _runs ?? [])
        {
            glyphs.Dispose();
        }

        _runs = null;
    }

    private IEnumerable<(Glyph Glyph, Vector2 Pen)> Place()
    {
        var height = (1 + ((_lines.Count - 1) * LineHeight)) * _fontSize;
        // Alignment counts from the bottom, hence the 1 minus. One line at size 20, centred in a
        // height of 100, has its baseline at 40 + 17 = 57.
        var baseline = ((Frame.Size.Y - height) * (1 - Frame.Alignment.Y)) + ((0.5f + BaselineDrop) * _fontSize);
        foreach (var line in _lines)
        {
            var x = (Frame.Size.X - (line.Width * _fontSize)) * Frame.Alignment.X;
            for (var i = line.Start; i < line.End; i++)
            {
                yield return (Text.Glyphs[i], new Vector2(x, baseline));
                x += Text.Glyphs[i].Advance * _fontSize;
            }

            baseline += LineHeight * _fontSize;
        }
    }

    private (SKTextBlob, Color?)[] BuildRuns() =>
    [
        .. Place().GroupBy(placed => (placed.Glyph.Font, Text.MarkupOf(placed.Glyph).Color)).Select(run =>
        {
            // A run has one font and one colour, hence the grouping.
            using var font = run.Key.Font.AtSize(_fontSize);
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(
                [.. run.Select(placed => placed.Glyph.Id)],
                font,
                [.. run.Select(placed => new SKPoint(placed.Pen.X + (placed.Glyph.Offset * _fontSize), placed.Pen.Y))]);
            return (builder.Build()!, run.Key.Color);
        }),
    ];
}
