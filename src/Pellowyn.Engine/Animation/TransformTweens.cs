using System.Numerics;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.Animation;

/// <summary>Tweens of an object's place, turn and size. Those named "By" add up when several run at once.</summary>
public static class TransformTweens
{
    /// <summary>Kills the tweens of this object and the sequences it owns.</summary>
    public static void KillTweens(this SceneObject owner) =>
        Runtime.Current.Tweens.ForEachOf(owner, static tween => tween.Kill());

    /// <summary>Plays the living tweens of this object from their beginning.</summary>
    public static void RestartTweens(this SceneObject owner) =>
        Runtime.Current.Tweens.ForEachOf(owner, static tween => tween.Restart());

    /// <summary>Moves to a point of world space.</summary>
    public static Tween MoveTo(this Transform target, Vector2 end, float duration) =>
        Tween.To(target.SceneObject, () => target.Position, value => target.Position = value, end, duration);

    public static Tween MoveXTo(this Transform target, float end, float duration) =>
        Tween.To(
            target.SceneObject,
            () => target.Position.X,
            x => target.Position = target.Position with { X = x },
            end,
            duration);

    public static Tween MoveBy(this Transform target, Vector2 offset, float duration) =>
        By(target, share => target.Position += offset * share, duration);

    public static Tween LocalMoveYTo(this Transform target, float end, float duration) =>
        Tween.To(
            target.SceneObject,
            () => target.LocalPosition.Y,
            y => target.LocalPosition = target.LocalPosition with { Y = y },
            end,
            duration);

    public static Tween LocalMoveBy(this Transform target, Vector2 offset, float duration) =>
        By(target, share => target.AnchoredPosition += offset * share, duration);

    public static Tween AnchoredMoveYTo(this Transform target, float end, float duration) =>
        Tween.To(
            target.SceneObject,
            () => target.AnchoredPosition.Y,
            y => target.AnchoredPosition = target.AnchoredPosition with { Y = y },
            end,
            duration);

    /// <summary>Leaps to an anchored position in one arc of the given height.</summary>
    public static Tween JumpTo(this Transform target, Vector2 end, float height, float duration) =>
        new ValueTween<Vector2>(
            target.SceneObject,
            duration,
            () => target.AnchoredPosition,
            (start, t) => target.AnchoredPosition = Vector2.Lerp(start, end, t) + new Vector2(0, 4 * height * t * (1 - t)))
        .Eased(Ease.Linear);

    /// <summary>Follows a cubic Bézier curve through world space; with a linear ease, at constant speed.</summary>
    public static Tween FlyTo(this Transform target, Vector2 control1, Vector2 control2, Vector2 end, float duration) =>
        new ValueTween<BezierCurve>(
            target.SceneObject,
            duration,
            () => new BezierCurve(target.Position, control1, control2, end),
            (curve, share) => target.Position = curve.PointAlong(share));

    public static Tween RotateTo(this Transform target, float degrees, float duration) =>
        Tween.To(target.SceneObject, () => target.Rotation, value => target.Rotation = value, degrees, duration);

    public static Tween RotateBy(this Transform target, float degrees, float duration) =>
        By(target, share => target.Rotation += degrees * share, duration);

    public static Tween ScaleTo(this Transform target, float end, float duration) => target.ScaleTo(new Vector2(end), duration);

    public static Tween ScaleTo(this Transform target, Vector2 end, float duration) =>
        Tween.To(target.SceneObject, () => target.Scale, value => target.Scale = value, end, duration);

    public static Tween ScaleBy(this Transform target, float change, float duration) =>
        By(target, share => target.Scale += new Vector2(change * share), duration);

    /// <summary>Pushes the scale and lets it spring back to where it was.</summary>
    /// <param name="elasticity">How far it swings past the rest scale, as a share of the push.</param>
    public static Tween Punch(this Transform target, float push, float duration, int vibrations, float elasticity)
    {
        return new ValueTween<Vector2>(
            target.SceneObject, duration, () => target.Scale, (rest, t) => target.Scale = rest + new Vector2(push * Swing(t)))
            .Eased(Ease.Linear);

        float Swing(float t)
        {
            var firstPeakAt = 0.5f / vibrations;
            var swing = float.SinPi(t * vibrations) * Math.Min(1, (1 - t) / (1 - firstPeakAt));
            return swing < 0 ? swing * elasticity : swing;
        }
    }

    /// <summary>A tween that hands out only the share of its change that is new since the last update.</summary>
    private static ValueTween<Unit> By(Transform target, Action<float> add, float duration)
    {
        var given = 0f;
        return new ValueTween<Unit>(target.SceneObject, duration, static () => default, (_, share) =>
        {
            add(share - given);
            given = share;
        });
    }
}
