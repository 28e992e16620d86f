using System.Collections.Concurrent;
using System.Reflection;

namespace Pellowyn.Engine.Scenes;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>. An exception in a hook is logged and play goes on.</summary>
public abstract class Component
{
    /// <summary>Whether each kind of component has something of its own to do every frame.</summary>
    private static readonly ConcurrentDictionary<Type, bool> RunsEveryFrameByKind = new();

    private SceneObject? _owner;
    private bool _wasCreated;
    private bool _hadFirstFrame;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is on no scene object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>False once the component's object has been destroyed.</summary>
    public bool IsAlive => _owner is { IsAlive: true };

    /// <summary>Cancelled when the component's object is destroyed.</summary>
    public CancellationToken DestroyToken => SceneObject.DestroyToken;

    /// <summary>The component's own switch; it runs while this is on and its object is active in the hierarchy.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True from <see cref="OnEnabled"/> to <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Activates or deactivates the component's whole object.</summary>
    public void SetActive(bool isActive) => SceneObject.SetActive(isActive);

    /// <summary>Where the component stands among those created, so that the world can keep lists in creation order.</summary>
    internal long CreationOrder { get; set; }

    internal bool IsAwaitingFirstFrame { get; set; }

    /// <summary>Whether the component's kind does something in <see cref="OnFrame"/>, which is run only for such kinds.</summary>
    internal bool RunsEveryFrame => RunsEveryFrameByKind.GetOrAdd(
        GetType(),
        static kind => kind.GetMethod(nameof(OnFrame), BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != typeof(Component));

    internal void AttachTo(SceneObject owner) =>
        _owner = _owner is null ? owner : throw new InvalidOperationException($"{GetType().Name} is already on {_owner.Name}.");

    /// <summary>Runs the hooks that are due after a change of activation.</summary>
    internal void Refresh()
    {
        if (!_wasCreated && _owner is { IsActiveInHierarchy: true })
        {
            _wasCreated = true;
            Runtime.Current.World.Register(this);
            Guard(static self => self.OnCreated());
        }

        // Read after OnCreated, which may have deactivated the object again.
        var shouldRun = IsEnabled && _owner is { IsActiveInHierarchy: true };
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            if (shouldRun && !_hadFirstFrame)
            {
                Runtime.Current.World.AwaitFirstFrame(this);
            }

            NoteChanged();
            Guard(shouldRun ? static self => self.OnEnabled() : static self => self.OnDisabled());
        }
    }

    internal bool HadFirstFrame => _hadFirstFrame;

    /// <summary>Tells whoever looks at the scene that what the component does to its object, or shows, has changed.</summary>
    internal void NoteChanged() => _owner?.NoteChanged();

    /// <summary>Sets a property and, where the value differs, tells whoever looks at the scene that it changed.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            NoteChanged();
        }
    }

    internal bool TryRunFirstFrame()
    {
        if (_hadFirstFrame || !IsRunning)
        {
            return false;
        }

        _hadFirstFrame = true;
        Guard(static self => self.OnBackgroundChanged(false));
        Guard(static self => self.OnFocusChanged(true));
        Guard(static self => self.OnFirstFrame());
        return true;
    }

    internal void RunFrame() => RunIfStarted(static (self, _) => self.OnFrame(), false);

    internal void NotifyPause(bool isPaused) => RunIfStarted(static (self, value) => self.OnBackgroundChanged(value), isPaused);

    internal void NotifyFocus(bool hasFocus) => RunIfStarted(static (self, value) => self.OnFocusChanged(value), hasFocus);

    internal void NotifyDestroyed()
    {
        if (_wasCreated)
        {
            Guard(static self => self.OnDestroyed());
        }
    }

    /// <summary>Runs once, inside the call that first makes the object active in the hierarchy; children come first.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, before the first <see cref="OnFrame"/> and before the object is first drawn.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Runs when the object is destroyed, if <see cref="OnCreated"/> has run.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Hears false once before the first frame, then every trip to the background and back.</summary>
    protected virtual void OnBackgroundChanged(bool isPaused)
    {
    }

    /// <summary>Hears true once before the first frame, then every change of focus.</summary>
    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    private void Guard(Action<Component> hook) => Guard(static (self, call) => call(self), hook);

    private void RunIfStarted(Action<Component, bool> hook, bool argument)
    {
        if (IsRunning && _hadFirstFrame)
        {
            Guard(hook, argument);
        }
    }

    private void Guard<T>(Action<Component, T> hook, T argument)
    {
        try
        {
            hook(this, argument);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
