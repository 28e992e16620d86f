using System.Numerics;

namespace Pellowyn.Engine.Text;

/// <summary>The box a text is set in and the sizes it may take there; unless it wraps, only the text's own breaks end a line.</summary>
internal readonly record struct TextFrame(
    Vector2 Size, float FontSize, float MinFontSize, Vector2 Alignment, bool Wraps);
