using System.Numerics;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;

namespace Pellowyn.Content.Kit;

/// <summary>
/// The "Show" and "Hide" animations of views. Each fades the <see cref="OpacityGroup"/> of the object it is added to
/// (making one if need be), which takes no clicks on its way out and lets touches through once it is hidden, and
/// returns the animator for the view.
/// </summary>
public static class Transitions
{
    private const float ShowSeconds = 0.35f;
    private const float HideSeconds = 0.2f;
    private const float SmallestScale = 0.7f;

    /// <summary>Only fades.</summary>
    public static Animator AddFade(this SceneObject view, bool startsShown = false) =>
        view.AddTransition(static _ => { }, startsShown);

    /// <summary>Springs <paramref name="body"/> in and shrinks it away, as a popup does.</summary>
    public static Animator AddPop(this SceneObject view, SceneObject body) =>
        view.AddTransition(presence => body.Transform.Scale = new Vector2(float.Lerp(SmallestScale, 1, presence)));

    /// <summary>Slides <paramref name="body"/> in from an offset and back out to it.</summary>
    public static Animator AddSlide(this SceneObject view, SceneObject body, Vector2 from)
    {
        var rest = body.Transform.AnchoredPosition;
        return view.AddTransition(presence => body.Transform.AnchoredPosition = rest + (from * (1 - presence)));
    }

    /// <param name="pose">Poses the view for its presence: 0 is away, 1 is there, and showing overshoots a little.</param>
    /// <param name="startsShown">Whether the view is there before its first "Show".</param>
    public static Animator AddTransition(this SceneObject view, Action<float> pose, bool startsShown = false)
    {
        var group = view.Find<OpacityGroup>() ?? view.Add(new OpacityGroup());
        var start = startsShown ? 1 : 0;
        return view.Add(new Animator())
            .Add(new AnimatorState(View.RestState, 0, _ => Pose(start, start, startsShown)))
            .Add(new AnimatorState(View.ShowState, ShowSeconds, time => Show(time / ShowSeconds)))
            .Add(new AnimatorState(View.HideState, HideSeconds, time => Hide(time / HideSeconds)));

        void Show(float share) => Pose(Ease.OutBack(share), Ease.OutCubic(share), blocksTouches: true);

        void Hide(float share) => Pose(1 - Ease.InQuad(share), 1 - share, blocksTouches: share < 1, isLeaving: true);

        void Pose(float presence, float alpha, bool blocksTouches, bool isLeaving = false)
        {
            (group.Alpha, group.BlocksTouches, group.IsLeaving) = (alpha, blocksTouches, isLeaving);
            pose(presence);
        }
    }
}
