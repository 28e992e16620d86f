using System.Numerics;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.Animation;

/// <summary>
/// A change over time. It starts by itself at the next tween update unless it is paused or nested in a
/// <see cref="Sequence"/>, and dies with the object that owns it.
/// </summary>
public abstract class Tween
{
    private Completion? _ended;
    private Action? _onFinished;
    private float _time;
    private bool _isPaused;
    private bool _loops;
    private bool _isKept;

    private protected Tween(SceneObject owner, float duration, Func<float, float> easing)
    {
        Owner = owner;
        Duration = Math.Max(duration, 0);
        Easing = easing;
        Runtime.Current.Tweens.Add(this);
    }

    /// <summary>The length of one pass, in seconds.</summary>
    public float Duration { get; private protected set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>False once it is killed, or has finished without being <see cref="Kept"/>.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsFinished { get; private set; }

    internal SceneObject Owner { get; }

    internal bool IsNested { get; set; }

    private protected Func<float, float> Easing { get; private set; }

    /// <summary>Tweens a number from the value it has when the tween starts.</summary>
    public static Tween To(SceneObject owner, Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(owner, duration, get, (start, share) => set(float.Lerp(start, end, share)));

    /// <summary>Tweens a vector from the value it has when the tween starts.</summary>
    public static Tween To(SceneObject owner, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2>(owner, duration, get, (start, share) => set(Vector2.Lerp(start, end, share)));

    /// <summary>Replaces the ease: out-quad for a single tween, linear for the timeline of a sequence.</summary>
    public Tween Eased(Func<float, float> ease)
    {
        Easing = ease;
        return this;
    }

    public Tween OnFinished(Action action)
    {
        _onFinished += action;
        return this;
    }

    /// <summary>Starts over from the beginning whenever it reaches its end.</summary>
    public Tween Looped()
    {
        _loops = true;
        return this;
    }

    /// <summary>Stays alive after it has finished, so that it can be restarted.</summary>
    public Tween Kept()
    {
        _isKept = true;
        return this;
    }

    /// <summary>Waits for <see cref="Play"/> or <see cref="Restart"/>.</summary>
    public Tween Paused()
    {
        Pause();
        return this;
    }

    public void Pause() => _isPaused = true;

    public void Play() => _isPaused = false;

    /// <summary>Puts back what it has changed and plays from the beginning.</summary>
    public void Restart()
    {
        if (IsAlive)
        {
            Rewind();
            Play();
        }
    }

    /// <summary>Stops where it is, for good; whoever awaits it is cancelled.</summary>
    public void Kill()
    {
        IsAlive = false;
        ReleaseWaiters();
    }

    /// <summary>Waits for the end. Cancelling kills the tween, and a killed tween ends the wait as cancelled.</summary>
    public async ValueTask WaitAsync(CancellationToken token = default)
    {
        using var killOnCancel = token.Register(Kill);
        if (IsAlive && !IsFinished)
        {
            await (_ended ??= new Completion()).WaitAsync();
        }

        if (!IsFinished)
        {
            throw new OperationCanceledException(token);
        }
    }

    internal void Advance(float delta)
    {
        if (_isPaused || IsFinished)
        {
            return;
        }

        _time += delta * TimeScale;
        while (_loops && IsAlive && Duration > 0 && _time >= Duration)
        {
            var excess = _time - Duration;
            Pose(Duration);
            Rewind();
            _time = excess;
        }

        Seek(_time);
    }

    /// <summary>Moves forward to a time; at or past the end it finishes.</summary>
    internal void Seek(float time)
    {
        if (!IsAlive || IsFinished)
        {
            return;
        }

        Pose(Math.Min(time, Duration));
        if (IsAlive && time >= Duration)
        {
            IsFinished = true;
            IsAlive = _isKept || IsNested;
            _onFinished?.Invoke();
            ReleaseWaiters();
        }
    }

    internal void Rewind()
    {
        if (IsAlive)
        {
            _time = 0;
            IsFinished = false;
            Undo();
        }
    }

    private protected abstract void Pose(float time);

    private protected abstract void Undo();

    private void ReleaseWaiters()
    {
        var ended = _ended;
        _ended = null;
        ended?.Complete();
    }
}
