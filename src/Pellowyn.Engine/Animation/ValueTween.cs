using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.Animation;

/// <summary>A tween of one value: <c>begin</c> reads where it starts, <c>apply</c> gets that and the eased share.</summary>
internal sealed class ValueTween<T>(SceneObject owner, float duration, Func<T> begin, Action<T, float> apply)
    : Tween(owner, duration, Ease.OutQuad)
{
    private T _start = default!;
    private bool _hasBegun;

    private protected override void Pose(float time)
    {
        // Inside a sequence a tween may outlive its target; it then only keeps time.
        if (!Owner.IsAlive)
        {
            return;
        }

        if (!_hasBegun)
        {
            _start = begin();
            _hasBegun = true;
        }

        apply(_start, time >= Duration ? 1 : Easing(time / Duration));
    }

    private protected override void Undo()
    {
        if (_hasBegun && Owner.IsAlive)
        {
            apply(_start, 0);
        }
    }
}
