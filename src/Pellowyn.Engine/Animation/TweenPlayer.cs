/*
 * Steps the tweens that are alive and not nested in another, then drops the rest from the list.
 * Removal waits for the end of the pass because the loop goes by index.
 */
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.Animation;

/// <summary>The living tweens of a run, advanced in creation order.</summary>
internal sealed class TweenPlayer
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Advance(float delta)
    {
        // Tweens that callbacks make now wait for the next update.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            // Asked per tween, as an earlier one's callback may have killed or nested it.
            if (IsDriven(_tweens[i]))
            {
                Advance(_tweens[i], delta);
            }
        }

        _tweens.RemoveAll(static tween => !IsDriven(tween));
    }

    public void ForEachOf(SceneObject owner, Action<Tween> action)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (_tweens[i].Owner == owner && IsDriven(_tweens[i]))
            {
                action(_tweens[i]);
            }
        }
    }

    private static bool IsDriven(Tween tween) => tween.IsAlive && !tween.IsNested;

    private static void Advance(Tween tween, float delta)
    {
        if (!tween.Owner.IsAlive)
        {
            tween.Kill();
            return;
        }

        try
        {
            tween.Advance(delta);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            // Killed, so that a failing tween logs once and not at every update, while the others
            // go on.
            tween.Kill();
        }
    }
}
