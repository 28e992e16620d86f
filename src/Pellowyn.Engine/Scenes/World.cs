using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;

namespace Pellowyn.Engine.Scenes;

/// <summary>All the objects of a run: those of the current scene and those kept across scenes.</summary>
public sealed class World
{
    private readonly Dictionary<string, Action> _scenes = [];
    private readonly List<Component> _components = [];

    /// <summary>The components of a kind that does something every frame, in creation order; a frame visits no other.</summary>
    private readonly List<Component> _eachFrame = [];

    private readonly List<Animator> _animators = [];

    /// <summary>
    /// The running components that have yet to run their first frame, in creation order, so that a still frame looks at
    /// none; one that is switched off before then waits again once it runs.
    /// </summary>
    private readonly List<Component> _beforeFirstFrame = [];
    private long _created;
    private readonly List<SceneObject> _doomed = [];
    private SceneLoad? _pendingLoad;

    public string SceneName { get; private set; } = "";

    /// <summary>
    /// Counts the looks taken at the scene. A change is stamped with the count of its time, so that whoever looked at a
    /// count sees as changed what bears a later one.
    /// </summary>
    internal long Looks { get; private set; } = 1;

    /// <summary>The latest look in which something changed that any renderer may draw from, such as a font's fallbacks.</summary>
    internal long DrawingChangedAt { get; private set; }

    /// <summary>Goes up at every change to an object that holds a touch area or a camera, or to one above it.</summary>
    internal long TouchChanges { get; set; }

    internal SceneObject Root { get; } = SceneObject.CreateWorldRoot();

    /// <summary>Every created animator that is still alive, in creation order.</summary>
    internal IReadOnlyList<Animator> Animators => _animators;

    internal List<Collider> Colliders { get; } = [];

    /// <summary>A stack that activations borrow, so that switching an object on or off allocates nothing.</summary>
    internal List<Component> Scratch { get; } = [];

    /// <summary>Names a scene and says how its objects are made.</summary>
    public void DefineScene(string name, Action build) => _scenes.Add(name, build);

    /// <summary>Asks for a scene, in place of any load still under way.</summary>
    public SceneLoad LoadScene(string name) =>
        _pendingLoad = _scenes.ContainsKey(name)
            ? new SceneLoad(name)
            : throw new ArgumentException($"No scene {name}.", nameof(name));

    /// <summary>The components of the type on all active objects, in hierarchy order.</summary>
    public IEnumerable<T> FindAll<T>()
        where T : class => Root.FindAll<T>();

    /// <summary>Begins a look at the scene: what changes from now on bears a count above the one returned.</summary>
    internal long TakeLook() => Looks++;

    /// <summary>Stamps a change that may alter what any renderer draws, wherever it stands.</summary>
    internal void NoteDrawingChanged() => DrawingChangedAt = Looks;

    internal void Register(Component component)
    {
        component.CreationOrder = _created++;
        _components.Add(component);
        if (component.RunsEveryFrame)
        {
            _eachFrame.Add(component);
        }

        if (component is Animator animator)
        {
            _animators.Add(animator);
        }
    }

    /// <summary>Puts a component that has begun to run among those that wait for their first frame, in creation order.</summary>
    internal void AwaitFirstFrame(Component component)
    {
        if (component.IsAwaitingFirstFrame)
        {
            return;
        }

        component.IsAwaitingFirstFrame = true;
        var place = _beforeFirstFrame.Count;
        while (place > 0 && _beforeFirstFrame[place - 1].CreationOrder > component.CreationOrder)
        {
            place--;
        }

        _beforeFirstFrame.Insert(place, component);
    }

    internal void Doom(SceneObject target) => _doomed.Add(target);

    internal void ActivatePendingScene()
    {
        if (_pendingLoad is not { IsHeld: false } load)
        {
            return;
        }

        _pendingLoad = null;
        _doomed.AddRange(Root.Children.Where(child => !child.IsKeptAcrossScenes));
        DestroyDoomed();
        SceneName = load.SceneName;
        _scenes[SceneName]();
        load.Complete();
    }

    internal void RunFirstFrames()
    {
        // A first frame may switch on a component that was passed over earlier in the list.
        bool hasRunAny;
        do
        {
            hasRunAny = false;
            for (var i = 0; i < _beforeFirstFrame.Count; i++)
            {
                hasRunAny |= _beforeFirstFrame[i].TryRunFirstFrame();
            }
        }
        while (hasRunAny);

        var kept = 0;
        foreach (var component in _beforeFirstFrame)
        {
            if (!component.HadFirstFrame && component.IsRunning && component.IsAlive)
            {
                _beforeFirstFrame[kept++] = component;
            }
            else
            {
                component.IsAwaitingFirstFrame = false;
            }
        }

        _beforeFirstFrame.RemoveRange(kept, _beforeFirstFrame.Count - kept);
    }

    internal void RunFrames()
    {
        for (var i = 0; i < _eachFrame.Count; i++)
        {
            _eachFrame[i].RunFrame();
        }
    }

    internal void Notify(Action<Component> notify)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            notify(_components[i]);
        }
    }

    internal void DestroyDoomed()
    {
        if (_doomed.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _doomed.Count; i++)
        {
            _doomed[i].DestroyNow();
        }

        _doomed.Clear();
        _components.RemoveAll(static component => !component.IsAlive);
        _eachFrame.RemoveAll(static component => !component.IsAlive);
        _animators.RemoveAll(static component => !component.IsAlive);
        _beforeFirstFrame.RemoveAll(static component => !component.IsAlive);
    }

    internal void DestroyAll()
    {
        _doomed.AddRange(Root.Children.Reverse());
        DestroyDoomed();
    }
}
