namespace Pellowyn.Engine.Text;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>; the width is a share of the font size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
