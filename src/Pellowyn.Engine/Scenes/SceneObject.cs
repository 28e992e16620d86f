using Pellowyn.Engine.Async;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.UI;

namespace Pellowyn.Engine.Scenes;

/// <summary>
/// A node of the scene: a place, components and children. A new object stands outside the scene, where no
/// hook runs, until it or an ancestor is given to <see cref="SetParent"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private SceneObject? _parent;
    private CancellationTokenSource? _destruction;
    private bool _isWorldRoot;

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>None for an object at the top of the scene or outside it.</summary>
    public SceneObject? Parent => _parent is { _isWorldRoot: false } ? _parent : null;

    /// <summary>The children in drawing order: later ones lie on top.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True while the object is in the scene and it and all its ancestors are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>Cancelled when the object is destroyed.</summary>
    public CancellationToken DestroyToken => IsAlive ? (_destruction ??= new()).Token : new CancellationToken(canceled: true);

    /// <summary>The object's place among its parent's children; a value out of range moves it to the nearer end.</summary>
    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? 0;
        set
        {
            _parent?._children.Remove(this);
            _parent?._children.Insert(Math.Clamp(value, 0, _parent._children.Count), this);
            _parent?.NoteChanged();
        }
    }

    internal bool IsKeptAcrossScenes { get; private set; }

    /// <summary>How many layout controllers this object and those below it have, so that layout passes by the branches with none.</summary>
    internal int LayoutsBelow { get; private set; }

    /// <summary>
    /// How many touch areas this object and those below it have, so that finding touches passes by the branches with none.
    /// A camera counts too, since it places the areas that stand in the world.
    /// </summary>
    internal int TouchAreasBelow { get; private set; }

    /// <summary>
    /// The look at the scene during which the object itself last changed: its place or size, its switch, its children's
    /// order, its components or what they show. A change of size counts as one of everything below it too.
    /// </summary>
    internal long ChangedAt { get; private set; }

    /// <summary>The latest <see cref="ChangedAt"/> of the object and all below it; never older than any below it.</summary>
    internal long ChangedBelowAt { get; private set; }

    /// <summary>What the drawing's last walk of the scene found at and below this object, for the next walk to take up.</summary>
    internal BranchItems Walked { get; set; }

    /// <summary>Makes an empty object at the top of the current scene.</summary>
    public static SceneObject Create(string name) => Runtime.Current.World.Root.AddChild(name);

    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(name);
        child.SetParent(this);
        return child;
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        CountBelow(component is ILayoutController ? 1 : 0, component is TouchArea or Camera ? 1 : 0);
        NoteChanged();

        component.Refresh();
        return component;
    }

    /// <summary>The object's first component of the type; having none is an error.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The nearest component of the type on this object or an ancestor.</summary>
    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The components of the type on this object and below it, in hierarchy order.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        _components.OfType<T>().Concat(
            _children.Where(child => includeInactive || child.IsActive).SelectMany(child => child.FindAll<T>(includeInactive)));

    public void SetActive(bool isActive)
    {
        if (IsActive != isActive)
        {
            IsActive = isActive;
            NoteChanged();
        }

        RefreshActivation();
    }

    /// <summary>Makes the object the last child of <paramref name="parent"/>, or of the scene itself for none.</summary>
    /// <param name="keepWorldPlacement">Whether it stays where it is seen, or keeps its local placement.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        parent ??= Runtime.Current.World.Root;
        if (!IsAlive || !parent.IsAlive)
        {
            throw new InvalidOperationException($"{Name} can't be put under {parent.Name}: one of them has been destroyed.");
        }

        var placement = keepWorldPlacement ? Transform.WorldPlacement : default;
        _parent?.NoteChanged();
        _parent?.CountBelow(-LayoutsBelow, -TouchAreasBelow);
        _parent?._children.Remove(this);
        _parent = parent;
        parent._children.Add(this);
        parent.CountBelow(LayoutsBelow, TouchAreasBelow);

        // The new parent first, since the object may bear the current look already and would not pass it on upwards.
        parent.NoteChanged();
        NoteChanged();
        if (keepWorldPlacement)
        {
            Transform.WorldPlacement = placement;
        }

        RefreshActivation();
    }

    /// <summary>Lets this object, which must be at the top of the scene, outlive scene loads.</summary>
    public void KeepAcrossScenes() => IsKeptAcrossScenes = true;

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.World.Doom(this);

    public void DestroyChildren() => _children.ForEach(child => child.Destroy());

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static SceneObject CreateWorldRoot() => new("World") { _isWorldRoot = true, IsActiveInHierarchy = true };

    internal void DestroyNow()
    {
        if (!IsAlive)
        {
            return;
        }

        SetActive(false);
        List<SceneObject> subtree = [];
        Collect(subtree);
        subtree.ForEach(member => member.IsAlive = false);
        foreach (var member in subtree)
        {
            member._components.ForEach(component => component.NotifyDestroyed());
            member._destruction?.CancelAndLog();
        }

        _parent?.NoteChanged();
        _parent?.CountBelow(-LayoutsBelow, -TouchAreasBelow);
        _parent?._children.Remove(this);
    }

    /// <summary>Stamps the object as changed in the current look, and all above it as changed below.</summary>
    internal void NoteChanged()
    {
        if (Runtime.Running?.World is not { } world)
        {
            return;
        }

        var look = world.Looks;
        ChangedAt = look;
        for (var at = this; at is not null && at.ChangedBelowAt < look; at = at._parent)
        {
            at.ChangedBelowAt = look;
        }

        if (TouchAreasBelow > 0)
        {
            world.TouchChanges++;
        }
    }

    /// <summary>Stamps the object and everything below it as changed, since the size of each may follow its parent's.</summary>
    internal void NoteResized()
    {
        if (Runtime.Running?.World is not { } world)
        {
            return;
        }

        foreach (var child in _children)
        {
            child.StampBranch(world.Looks);
        }

        NoteChanged();
    }

    private void StampBranch(long look)
    {
        (ChangedAt, ChangedBelowAt) = (look, look);
        foreach (var child in _children)
        {
            child.StampBranch(look);
        }
    }

    private void CountBelow(int layouts, int touchAreas)
    {
        for (var at = this; at is not null && (layouts, touchAreas) != (0, 0); at = at._parent)
        {
            (at.LayoutsBelow, at.TouchAreasBelow) = (at.LayoutsBelow + layouts, at.TouchAreasBelow + touchAreas);
        }
    }

    private void Collect(List<SceneObject> subtree)
    {
        subtree.Add(this);
        _children.ForEach(child => child.Collect(subtree));
    }

    private bool ShouldBeActive() => IsAlive && IsActive && _parent is { IsActiveInHierarchy: true };

    private void RefreshActivation()
    {
        if (ShouldBeActive() == IsActiveInHierarchy)
        {
            return;
        }

        // The whole subtree changes before any hook runs, so that no hook sees it half done.
        var affected = Runtime.Current.World.Scratch;
        var start = affected.Count;
        SpreadActivation(affected);
        var end = affected.Count;
        for (var i = start; i < end; i++)
        {
            affected[i].Refresh();
        }

        affected.RemoveRange(start, end - start);
    }

    private void SpreadActivation(List<Component> affected)
    {
        IsActiveInHierarchy = ShouldBeActive();
        foreach (var child in _children)
        {
            if (child.IsActive)
            {
                child.SpreadActivation(affected);
            }
        }

        affected.AddRange(_components);
    }
}
