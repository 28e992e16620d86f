namespace Pellowyn.Engine.Text;

/// <summary>One shaped letter; its lengths are shares of the font size.</summary>
/// <param name="Index">The place of its first character in the plain text.</param>
internal readonly record struct Glyph(Font Font, ushort Id, int Index, float Advance, float Offset);
