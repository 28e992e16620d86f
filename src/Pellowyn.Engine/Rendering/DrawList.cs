using System.Numerics;
using System.Runtime.InteropServices;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Engine.Rendering;

/// <summary>The running components of one kind in the order they lie on the screen; drawing and touch share it.</summary>
/// <param name="mayHold">Whether an object or those below it may have a component of the kind; the walk passes by those that can't.</param>
internal sealed class DrawList<T>(Func<SceneObject, bool> mayHold)
    where T : Component
{
    private List<DrawItem> _items = [];
    private List<DrawItem> _lastItems = [];
    private readonly List<long> _keys = [];
    private readonly List<DrawItem> _sorted = [];
    private long _walk;

    /// <summary>The look after which a branch counts as changed, or below 0 while every branch is walked.</summary>
    private long _since = -1;

    public DrawList()
        : this(static _ => true)
    {
    }

    /// <summary>The items from the back to the front, valid until the next call.</summary>
    public ReadOnlySpan<DrawItem> Collect() => Collect(since: -1);

    /// <summary>
    /// The items from the back to the front, valid until the next call. A branch in which nothing changed after the look
    /// <paramref name="since"/>, and to which the same is handed down, has the items it had at the last call: a walk there
    /// would find them again.
    /// </summary>
    public ReadOnlySpan<DrawItem> Collect(long since)
    {
        var runtime = Runtime.Current;
        var camera = runtime.Shared<Camera>();
        var view = Outermost(camera?.WorldToScreenMatrix ?? Matrix3x2.Identity, camera?.PixelsPerUnit ?? 1, depth: 0);
        (_items, _lastItems) = (_lastItems, _items);
        _items.Clear();
        _keys.Clear();
        _sorted.Clear();
        _since = since;
        _walk++;
        VisitChildren(runtime.World.Root, view);

        _keys.Sort();
        foreach (var key in _keys)
        {
            _sorted.Add(_items[(int)key]);
        }

        return CollectionsMarshal.AsSpan(_sorted);
    }

    /// <summary>What the camera or a canvas hands down: opaque, and cut off only by the screen.</summary>
    private static DrawItem Outermost(Matrix3x2 toScreen, float pixelsPerUnit, int depth) =>
        new(Component: null!, toScreen, pixelsPerUnit, Alpha: 1, Screen.Bounds, depth);

    private static int DepthOf(SortingGroup group, Matrix3x2 toScreen)
    {
        var order = group.IsSortedByHeight ? (int)Math.Clamp(-toScreen.M32, short.MinValue, short.MaxValue) : group.Order;
        return ((group.LayerIndex + 1) << 16) + order;
    }

    private void VisitChildren(SceneObject parent, in DrawItem inherited)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive && mayHold(children[i]))
            {
                Visit(children[i], inherited);
            }
        }
    }

    private void Visit(SceneObject node, in DrawItem inherited)
    {
        if (_since >= 0 && node.ChangedBelowAt <= _since && node.Walked is var walked
            && walked.List == this && walked.Walk == _walk - 1 && walked.Inherited.IsPlacedAs(inherited))
        {
            var start = _items.Count;
            foreach (var again in CollectionsMarshal.AsSpan(_lastItems)[walked.Start..walked.End])
            {
                _keys.Add(((long)again.Depth << 32) | (uint)_items.Count);
                _items.Add(again);
            }

            node.Walked = walked with { Walk = _walk, Start = start, End = _items.Count };
            return;
        }

        var first = _items.Count;
        WalkThrough(node, inherited);
        if (_since >= 0)
        {
            node.Walked = new BranchItems(this, _walk, first, _items.Count, inherited);
        }
    }

    private void WalkThrough(SceneObject node, in DrawItem inherited)
    {
        var item = inherited with { ToScreen = node.Transform.LocalMatrix * inherited.ToScreen };
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            item = components[i] switch
            {
                { IsRunning: false } => item,
                Canvas canvas => Outermost(node.Transform.LocalMatrix, pixelsPerUnit: 1, DepthOf(canvas, item.ToScreen)),
                SortingGroup group => item with { Depth = DepthOf(group, item.ToScreen) },
                OpacityGroup group => item with { Alpha = item.Alpha * group.Alpha },
                Clipper => item with { Clip = item.Clip.Intersect(node.Transform.Rect.Transformed(item.ToScreen)) },
                _ => item,
            };
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T { IsRunning: true } wanted)
            {
                _keys.Add(((long)item.Depth << 32) | (uint)_items.Count);
                _items.Add(item with { Component = wanted });
            }
        }

        VisitChildren(node, item);
    }
}
