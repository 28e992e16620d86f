namespace Pellowyn.Engine.Text;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>; the width is in font sizes.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
