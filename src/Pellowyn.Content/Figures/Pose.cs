using System.Numerics;

namespace Pellowyn.Content.Figures;

/// <summary>How a layer departs from its drawing, in the drawing's own terms: y grows downwards and turns go clockwise.</summary>
/// <param name="Turn">Degrees about the layer's pivot.</param>
/// <param name="Rise">Units upwards.</param>
internal readonly record struct Pose(float Turn = 0, float Rise = 0, float Width = 1, float Height = 1, float Alpha = 1)
{
    public static Pose AsDrawn => new(Turn: 0);

    public Matrix3x2 About(Vector2 pivot) =>
        Matrix3x2.CreateScale(Width, Height, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn), pivot)
        * Matrix3x2.CreateTranslation(0, -Rise);
}
