using System.Numerics;
using Pellowyn.Engine;

namespace Pellowyn.Playtest.Hosting;

/// <summary>
/// A point of the 1080 x 1920 screen in pixels from its top left, as <c>look</c> reports and <c>tap X Y</c> takes it.
/// The engine counts from the lower left; the conversions are the only way between the two.
/// </summary>
public readonly record struct ScreenPoint(float X, float Y)
{
    public static ScreenPoint Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    public static ScreenPoint FromEngine(Vector2 position) => new(position.X, Screen.Height - position.Y);

    public Vector2 ToEngine() => new(X, Screen.Height - Y);

    /// <summary>Moves the point by pixels to the right and downwards.</summary>
    public static ScreenPoint operator +(ScreenPoint point, Vector2 offset) => new(point.X + offset.X, point.Y + offset.Y);

    public static ScreenPoint operator -(ScreenPoint point, Vector2 offset) => point + -offset;

    public static Vector2 operator -(ScreenPoint to, ScreenPoint from) => new(to.X - from.X, to.Y - from.Y);

    public static ScreenPoint Lerp(ScreenPoint from, ScreenPoint to, float amount) => from + ((to - from) * amount);

    public static float Distance(ScreenPoint a, ScreenPoint b) => (a - b).Length();

    public override string ToString() => $"({X}, {Y})";
}
