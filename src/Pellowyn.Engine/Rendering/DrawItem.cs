using System.Numerics;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.Rendering;

/// <summary>A component together with what its ancestors do to it.</summary>
/// <param name="PixelsPerUnit">Screen pixels for each unit of the space it stands in: 1 on a canvas.</param>
/// <param name="Clip">The part of the screen outside which it is cut off.</param>
/// <param name="Depth">Its sorting layer and order, as one number.</param>
internal readonly record struct DrawItem(
    Component Component, Matrix3x2 ToScreen, float PixelsPerUnit, float Alpha, Rect Clip, int Depth)
{
    /// <summary>Whether the two are the same component, placed, faded and cut off alike: a quicker equality for every frame.</summary>
    public bool IsPlacedAs(in DrawItem other) =>
        ReferenceEquals(Component, other.Component)
        && ToScreen == other.ToScreen
        && PixelsPerUnit == other.PixelsPerUnit
        && Alpha == other.Alpha
        && Clip.Min == other.Clip.Min
        && Clip.Size == other.Clip.Size
        && Depth == other.Depth;
}
