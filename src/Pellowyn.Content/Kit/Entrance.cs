using System.Numerics;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;

namespace Pellowyn.Content.Kit;

/// <summary>A "Show" animation in which the parts of a view arrive one after another; its "Hide" only fades.</summary>
public sealed class Entrance
{
    private const float FadeSeconds = 0.2f;
    private const float SpringSeconds = 0.35f;

    private readonly List<Action<float>> _motions = [];
    private readonly List<AnimatorEvent> _events = [];
    private float _length = FadeSeconds;
    private float _fadeOutSeconds = FadeSeconds;

    /// <summary>Poses something with the share, from 0 to 1, of a stretch of time that has passed.</summary>
    public Entrance During(float start, float seconds, Action<float> pose)
    {
        _motions.Add(time => pose(Math.Clamp((time - start) / seconds, 0, 1)));
        _length = MathF.Max(_length, start + seconds);
        return this;
    }

    /// <summary>Springs a part in from nothing.</summary>
    public Entrance Spring(SceneObject part, float start) =>
        During(start, SpringSeconds, share => part.Transform.Scale = new Vector2(Ease.OutBack(share)));

    /// <summary>Shakes a part harder and harder from the start until it gives way.</summary>
    public Entrance Shake(SceneObject part, float until) =>
        During(0, until, share => part.Transform.Rotation = share < 1 ? 12 * share * float.SinPi(9 * share) : 0);

    public Entrance At(float time, Action action)
    {
        _events.Add(new AnimatorEvent(time, action));
        _length = MathF.Max(_length, time);
        return this;
    }

    /// <summary>Sets how long the view takes to go, and so how long it keeps touches from what lies beneath.</summary>
    public Entrance FadeOutIn(float seconds)
    {
        _fadeOutSeconds = seconds;
        return this;
    }

    /// <summary>Gives the view its animator, and an opacity group that lets touches through while it is hidden.</summary>
    public Animator AddTo(SceneObject view)
    {
        var group = view.Find<OpacityGroup>() ?? view.Add(new OpacityGroup());
        return view.Add(new Animator())
            .Add(new AnimatorState(View.RestState, 0, _ => Fade(0, blocksTouches: false)))
            .Add(new AnimatorState(View.ShowState, _length, Show) { Events = _events })
            .Add(new AnimatorState(View.HideState, _fadeOutSeconds, Hide));

        void Show(float time)
        {
            Fade(MathF.Min(time / FadeSeconds, 1), blocksTouches: true);
            foreach (var motion in _motions)
            {
                motion(time);
            }
        }

        void Hide(float time) => Fade(1 - (time / _fadeOutSeconds), blocksTouches: time < _fadeOutSeconds, isLeaving: true);

        void Fade(float alpha, bool blocksTouches, bool isLeaving = false) =>
            (group.Alpha, group.BlocksTouches, group.IsLeaving) = (alpha, blocksTouches, isLeaving);
    }
}
