/*
 * Fades a renderer or a group from the alpha it has when the tween starts, not when it is made,
 * with the target's scene object as owner.
 */
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.UI;

namespace Pellowyn.Engine.Animation;

/// <summary>Tweens of opacity.</summary>
public static class FadeTweens
{
    public static Tween FadeTo(this Renderer target, float alpha, float duration) =>
        Tween.To(target.SceneObject, () => target.Alpha, value => target.Alpha = value, alpha, duration);

    public static Tween FadeTo(this OpacityGroup target, float alpha, float duration) =>
        Tween.To(target.SceneObject, () => target.Alpha, value => target.Alpha = value, alpha, duration);
}
