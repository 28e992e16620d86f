using System.Text;

namespace Pellowyn.Engine.Text;

/// <summary>A text as glyphs, whatever its size, and the ways to break it into lines.</summary>
internal sealed class ShapedText
{
    // Japanese breaks between any two characters, but no line may start or end with one of these.
    private const string NeverFirst = "、。，．！？：）」』・ー〜…ぁぃぅぇぉっゃゅょァィゥェォッャュョん!?,.:)%";
    private const string NeverLast = "（「『(";
    private const char FirstWideCharacter = '\u3000';

    private readonly string _source;
    private readonly Font _font;
    private readonly IReadOnlyList<Font> _fallbacks;
    private readonly List<Markup> _marks;
    private readonly List<Glyph> _glyphs = [];

    public ShapedText(string source, Font font, bool isRich)
    {
        (_source, _font, _fallbacks) = (source, font, font.Fallbacks);
        (PlainText, _marks) = Markup.Parse(source, isRich);
        ShapeRuns();
        ApplyFixedAdvances();
        Width = BreakLines(float.MaxValue, out _).Max(line => line.Width);
    }

    public string PlainText { get; }

    public IReadOnlyList<Glyph> Glyphs => _glyphs;

    /// <summary>The width of the longest line when none is wrapped, as a share of the font size.</summary>
    public float Width { get; }

    public bool IsOf(string source, Font font) => _source == source && _font == font && _fallbacks == font.Fallbacks;

    public Markup MarkupOf(Glyph glyph) => _marks[glyph.Index];

    /// <summary>Breaks the text into lines no wider than <paramref name="width"/>, a share of the font size.</summary>
    /// <param name="hasSplitWord">Whether a word was too long for a line of its own.</param>
    public List<TextLine> BreakLines(float width, out bool hasSplitWord)
    {
        List<TextLine> lines = [];
        hasSplitWord = false;
        var (start, lastBreak, used) = (0, 0, 0f);
        for (var i = 0; i < _glyphs.Count; i++)
        {
            if (CharacterAt(i) == '\n')
            {
                lines.Add(Line(start, i));
                (start, used) = (i + 1, 0);
                continue;
            }

            lastBreak = i > start && MayBreakBefore(i) ? i : lastBreak;
            used += _glyphs[i].Advance;
            if (used > width && i > start && !IsSpace(i))
            {
                hasSplitWord |= lastBreak <= start;
                var end = lastBreak > start ? lastBreak : i;
                lines.Add(Line(start, end));
                (start, used) = (end, Line(end, i + 1).Width);
            }
        }

        lines.Add(Line(start, _glyphs.Count));
        return lines;
    }

    private char CharacterAt(int glyph) => PlainText[_glyphs[glyph].Index];

    // A space with a fixed advance is there to take up room, so it doesn't vanish at the end of a line.
    private bool IsSpace(int glyph) => CharacterAt(glyph) == ' ' && MarkupOf(_glyphs[glyph]).FixedAdvance == 0;

    private bool MayBreakBefore(int glyph)
    {
        var (before, after) = (CharacterAt(glyph - 1), CharacterAt(glyph));
        var isWide = before >= FirstWideCharacter || after >= FirstWideCharacter;
        return IsSpace(glyph - 1) || before == '-' || (isWide && !NeverFirst.Contains(after) && !NeverLast.Contains(before));
    }

    private TextLine Line(int start, int end)
    {
        while (end > start && IsSpace(end - 1))
        {
            end--;
        }

        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += _glyphs[i].Advance;
        }

        return new TextLine(start, end, width);
    }

    private void ShapeRuns()
    {
        var (start, end, runFont) = (0, 0, _font);
        foreach (var rune in PlainText.EnumerateRunes())
        {
            var font = Rune.IsControl(rune) ? runFont : _font.FontFor(rune.Value);
            if (font != runFont)
            {
                ShapeRun();
                (start, runFont) = (end, font);
            }

            end += rune.Utf16SequenceLength;
        }

        ShapeRun();

        void ShapeRun()
        {
            if (end > start)
            {
                runFont.Shape(PlainText, start, end - start, _glyphs);
            }
        }
    }

    private void ApplyFixedAdvances()
    {
        for (var i = 0; i < _glyphs.Count; i++)
        {
            var glyph = _glyphs[i];
            if (MarkupOf(glyph).FixedAdvance is var advance and > 0)
            {
                _glyphs[i] = glyph with { Advance = advance, Offset = (advance - glyph.Advance) / 2 };
            }
        }
    }
}
