using System.Numerics;

namespace Pellowyn.Engine;

/// <summary>The screen as the game sees it, whatever the window's size: pixels from the lower-left corner.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>Converts between screen positions and positions counted from the top left; it is its own inverse.</summary>
    public static Vector2 FlipY(Vector2 point) => new(point.X, Height - point.Y);
}
