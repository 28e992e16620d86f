using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.Animation;

/// <summary>Tweens, callbacks and pauses on one timeline. What is nested lives as long as the outermost sequence.</summary>
public sealed class Sequence(SceneObject owner) : Tween(owner, 0, Ease.Linear)
{
    // In order of start time, since neither appending nor joining can start before an earlier item.
    private readonly List<Item> _items = [];
    private float _lastAppendedAt;
    private int _reached;

    /// <summary>Plays a tween, as long as it is now, after everything already here.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendedAt = Duration;
        return Join(tween);
    }

    public Sequence Append(Action callback)
    {
        _lastAppendedAt = Duration;
        _items.Add(new Item(Duration, null, callback));
        return this;
    }

    public Sequence AppendPause(float seconds)
    {
        _lastAppendedAt = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    /// <summary>Starts a tween together with the item appended last.</summary>
    public Sequence Join(Tween tween)
    {
        tween.IsNested = true;
        _items.Add(new Item(_lastAppendedAt, tween, null));
        Duration = Math.Max(Duration, _lastAppendedAt + tween.Duration);
        return this;
    }

    private protected override void Pose(float time)
    {
        var now = time >= Duration ? Duration : Easing(time / Duration) * Duration;
        for (var i = 0; i < _items.Count && _items[i].Start <= now && IsAlive; i++)
        {
            var (start, tween, callback) = _items[i];
            if (i == _reached)
            {
                _reached++;
                callback?.Invoke();
            }

            // Compared as a sum, the way the next start was worked out, so rounding can't leave a tween just short.
            tween?.Seek(now >= start + tween.Duration ? tween.Duration : now - start);
        }
    }

    private protected override void Undo()
    {
        while (_reached > 0)
        {
            _items[--_reached].Tween?.Rewind();
        }
    }

    private readonly record struct Item(float Start, Tween? Tween, Action? Callback);
}
