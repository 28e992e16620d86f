using System.Numerics;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.Kit;

/// <summary>Small endless motions that keep a screen alive. Each takes over one property of its object.</summary>
public static class Motions
{
    /// <summary>Grows and shrinks by a share of its size.</summary>
    public static SceneObject Pulsing(this SceneObject target, float amount = 0.04f, float period = 1.6f) =>
        target.Looping(period, share => target.Transform.Scale = new Vector2(1 + (amount * Wave(share))));

    /// <summary>Floats up and down about the place it has now.</summary>
    public static SceneObject Bobbing(this SceneObject target, float height = 10, float period = 3)
    {
        var rest = target.Transform.AnchoredPosition;
        return target.Looping(period, share => target.Transform.AnchoredPosition = rest + new Vector2(0, height * Wave(share)));
    }

    /// <summary>Tilts from side to side.</summary>
    public static SceneObject Rocking(this SceneObject target, float degrees = 4, float period = 2.4f) =>
        target.Looping(period, share => target.Transform.Rotation = degrees * Wave(share));

    /// <summary>Turns clockwise.</summary>
    public static SceneObject Spinning(this SceneObject target, float period = 20) =>
        target.Looping(period, share => target.Transform.Rotation = -360 * share);

    /// <summary>Poses the object again and again, with the share of the period that has passed.</summary>
    public static SceneObject Looping(this SceneObject target, float period, Action<float> pose)
    {
        target.Add(new Animator()).Add(new AnimatorState("Loop", period, time => pose(time / period)) { Loops = true });
        return target;
    }

    private static float Wave(float share) => float.SinPi(2 * share);
}
