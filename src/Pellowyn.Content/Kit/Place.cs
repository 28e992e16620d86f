using System.Numerics;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.Kit;

/// <summary>
/// Where a piece of interface stands in its parent, such as <c>Place.Top(120).Sized(600, 96)</c>. Distances from
/// an edge run inwards to the piece's middle; plain <c>x</c> and <c>y</c> run from the parent's middle, right and up.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2? Size = null)
{
    /// <summary>In the middle, or wherever a layout puts it.</summary>
    public static Place Middle => At(0, 0);

    public static Place At(float x, float y) => Anchored(0.5f, 0.5f, x, y);

    public static Place Top(float down, float x = 0) => Anchored(0.5f, 1, x, -down);

    public static Place Bottom(float up, float x = 0) => Anchored(0.5f, 0, x, up);

    public static Place Left(float right, float y = 0) => Anchored(0, 0.5f, right, y);

    public static Place Right(float left, float y = 0) => Anchored(1, 0.5f, -left, y);

    public static Place TopLeft(float right, float down) => Anchored(0, 1, right, -down);

    public static Place TopRight(float left, float down) => Anchored(1, 1, -left, -down);

    public static Place BottomLeft(float right, float up) => Anchored(0, 0, right, up);

    public static Place BottomRight(float left, float up) => Anchored(1, 0, -left, up);

    /// <summary>Covers the parent, less a margin on every side.</summary>
    public static Place Fill(float margin = 0) => Fill(margin, margin, margin, margin);

    public static Place Fill(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(left - right, bottom - top) / 2, -new Vector2(left + right, top + bottom));

    public Place Sized(float width, float height) => this with { Size = new Vector2(width, height) };

    public Place Sized(float side) => Sized(side, side);

    /// <summary>Puts an object here; where no size was given it takes <paramref name="naturalSize"/>.</summary>
    public SceneObject ApplyTo(SceneObject target, Vector2 naturalSize = default)
    {
        var transform = target.Transform;
        (transform.AnchorMin, transform.AnchorMax) = (AnchorMin, AnchorMax);
        (transform.AnchoredPosition, transform.ExtraSize) = (Position, Size ?? naturalSize);
        return target;
    }

    private static Place Anchored(float anchorX, float anchorY, float x, float y) =>
        new(new Vector2(anchorX, anchorY), new Vector2(anchorX, anchorY), new Vector2(x, y));
}
