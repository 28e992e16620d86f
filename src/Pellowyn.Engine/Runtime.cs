using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Platform;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Engine;

/// <summary>One run of a game, bound to the thread that made it. The host steps it; nothing moves between steps.</summary>
public sealed class Runtime : IDisposable
{
    /// <summary>The most game time, in seconds, that one frame covers.</summary>
    public const float LongestFrame = 0.1f;

    [ThreadStatic]
    private static Runtime? _current;

    private readonly SynchronizationContext? _hostContext = SynchronizationContext.Current;
    private readonly Dictionary<Type, object> _shared = [];
    private readonly CancellationTokenSource _ended = new();
    private long _laidOutAt = long.MinValue;

    public Runtime(RuntimeOptions options)
    {
        if (_current is not null)
        {
            throw new InvalidOperationException("This thread already has a run; end it before starting another.");
        }

        (Device, Log, WallClock, _) = options;
#pragma warning disable RS0030 // The one generator, which everything else reaches through Dice.
        Random = new Random(options.Seed);
#pragma warning restore RS0030

        // With a context, continuations would be posted to it and not run inside the call that completes them.
        SynchronizationContext.SetSynchronizationContext(null);
        _current = this;
    }

    /// <summary>The run of the calling thread.</summary>
    public static Runtime Current =>
        _current ?? throw new InvalidOperationException("The engine was called off the game thread.");

    /// <summary>The run of the calling thread, if it has one.</summary>
    internal static Runtime? Running => _current;

    public World World { get; } = new();

    public AudioMixer Audio { get; } = new();
    public InputState Input { get; } = new();

    /// <summary>The frames a second that the game asks its host for.</summary>
    public int TargetFrameRate { get; set; } = 30;

    /// <summary>Cancelled when the run ends, after its objects have been destroyed.</summary>
    public CancellationToken EndToken => _ended.Token;

    internal Scheduler Scheduler { get; } = new();

    internal TweenPlayer Tweens { get; } = new();

    internal IDevice Device { get; }

    internal ILog Log { get; }

    internal TimeProvider WallClock { get; }

    internal Random Random { get; }

    internal long Frame { get; private set; }

    internal float Delta { get; private set; }

    internal double Time { get; private set; }

    internal double RealTime { get; private set; }

    /// <summary>Keeps one object of a type for the run: the home of what would otherwise be a static field.</summary>
    public void Share<T>(T value)
        where T : class
    {
        _shared[typeof(T)] = value;

        // A new camera places every touch area in the world anew.
        World.TouchChanges++;
    }

    /// <summary>The object that was given to <see cref="Share{T}"/>, if any.</summary>
    public T? Shared<T>()
        where T : class => (T?)_shared.GetValueOrDefault(typeof(T));

    /// <summary>Advances the game by one frame, <paramref name="elapsed"/> seconds of real time after the last.</summary>
    public void Step(float elapsed)
    {
        CheckThread();

        // A test runner puts its context back between a fixture's constructor and the test.
        SynchronizationContext.SetSynchronizationContext(null);
        Frame++;
        Delta = Input.Shields.Exists(static shield => shield.StopsGameTime) ? 0 : MathF.Min(elapsed, LongestFrame);
        Time += Delta;
        RealTime += elapsed;

        Input.BeginFrame();
        World.ActivatePendingScene();
        World.RunFirstFrames();
        World.RunFrames();
        Scheduler.ResumeDueWaits();
        Tweens.Advance(Delta);
        Animator.AdvanceAll(World.Animators, Delta);

        // What came to life during this frame is set up before it is first drawn.
        World.RunFirstFrames();
        LayOut();
        World.DestroyDoomed();
        Audio.HandOver();
    }

    /// <summary>Lays out what changed since the last frame's layout, or all of it when what texts measure may have changed.</summary>
    private void LayOut()
    {
        var since = World.DrawingChangedAt > _laidOutAt ? long.MinValue : _laidOutAt;
        _laidOutAt = World.TakeLook();
        if (World.Root.ChangedBelowAt > since)
        {
            Layout.Rebuild(World.Root, since);
        }
    }

    /// <summary>Tells the game that it went to the background or came back.</summary>
    public void SetPaused(bool isPaused) => World.Notify(component => component.NotifyPause(isPaused));

    public void SetFocused(bool hasFocus) => World.Notify(component => component.NotifyFocus(hasFocus));

    public void Dispose()
    {
        if (_ended.IsCancellationRequested)
        {
            return;
        }

        CheckThread();
        World.DestroyAll();
        _ended.CancelAndLog();
        _current = null;
        SynchronizationContext.SetSynchronizationContext(_hostContext);
    }

    private void CheckThread()
    {
        if (_current != this)
        {
            throw new InvalidOperationException("The run has ended or belongs to another thread.");
        }
    }
}
