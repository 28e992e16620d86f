using HarfBuzzSharp;
using SkiaSharp;

namespace Pellowyn.Engine.Text;

/// <summary>A font file, and the fonts that stand in for the characters it lacks.</summary>
public sealed class Font : IDisposable
{
    private readonly SKTypeface _typeface;
    private readonly Blob _blob;
    private readonly Face _face;
    private readonly HarfBuzzSharp.Font _shaper;
    private readonly HarfBuzzSharp.Buffer _buffer = new();

    /// <exception cref="ContentException">The file is missing or is no font.</exception>
    public Font(string file)
    {
        FontFile.CheckWhole(file);
        _typeface = SKTypeface.FromFile(file) ?? throw new ContentException(file, "", "not a font");
        _blob = Blob.FromFile(file);
        _face = new Face(_blob, 0);
        _shaper = new HarfBuzzSharp.Font(_face);
        _shaper.SetFunctionsOpenType();
    }

    /// <summary>Asked in order for each character this font lacks; assigning a new list reshapes every text.</summary>
    public IReadOnlyList<Font> Fallbacks
    {
        get;
        set
        {
            field = value;
            Runtime.Running?.World.NoteDrawingChanged();
        }
    } = [];

    /// <summary>Whether this font or one of its fallbacks can draw the character.</summary>
    public bool Covers(int codePoint) => FontFor(codePoint).Has(codePoint);

    public void Dispose()
    {
        _buffer.Dispose();
        _shaper.Dispose();
        _face.Dispose();
        _blob.Dispose();
        _typeface.Dispose();
    }

    internal Font FontFor(int codePoint) => Has(codePoint) ? this : Fallbacks.FirstOrDefault(font => font.Has(codePoint)) ?? this;

    /// <summary>Glyphs placed between pixels and unhinted, so that a text doesn't jitter while it moves or grows.</summary>
    internal SKFont AtSize(float size) =>
        new(_typeface, size) { Subpixel = true, LinearMetrics = true, BaselineSnap = false, Hinting = SKFontHinting.None };

    /// <summary>Appends the glyphs of a run of characters that all come from this font.</summary>
    internal void Shape(string text, int start, int length, List<Glyph> glyphs)
    {
        _buffer.ClearContents();
        _buffer.AddUtf16(text, start, length);
        _buffer.GuessSegmentProperties();
        _shaper.Shape(_buffer);

        var em = (float)_face.UnitsPerEm;
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            glyphs.Add(new Glyph(
                this, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance / em, positions[i].XOffset / em));
        }
    }

    private bool Has(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);
}
