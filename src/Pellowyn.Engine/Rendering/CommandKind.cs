namespace Pellowyn.Engine.Rendering;

/// <summary>Which call of the canvas a <see cref="DrawCommand"/> stands for.</summary>
internal enum CommandKind : byte
{
    Image,
    SlicedImage,
    Rect,
    RoundedRect,
    Circle,
    Line,
    Arc,
    Triangle,
    Glyphs,
}
