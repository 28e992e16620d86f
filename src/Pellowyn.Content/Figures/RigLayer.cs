using System.Numerics;
using Pellowyn.Engine.Rendering;

namespace Pellowyn.Content.Figures;

/// <summary>One layer of a <see cref="Rig"/>, which moves about its pivot and is carried along by its parent.</summary>
/// <param name="Lead">The seconds by which the layer's motion is ahead of the figure's time.</param>
internal sealed record RigLayer(Sprite Sprite, Vector2 Pivot, Motion Motion, float Lead, RigLayer? Parent)
{
    /// <summary>Where the layer is, in the drawing's space, and how opaque.</summary>
    public (Matrix3x2 Matrix, float Alpha) Place(float time, bool isRunning)
    {
        var pose = Motion.At(time + Lead, isRunning);
        var carried = Parent?.Place(time, isRunning).Matrix ?? Matrix3x2.Identity;
        return (pose.About(Pivot) * carried, pose.Alpha);
    }
}
