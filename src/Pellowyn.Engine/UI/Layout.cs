using System.Numerics;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>
/// Places its object's active children by their own sizes. It anchors them to its top-left corner, so a
/// child's anchored x is the distance of its pivot from the left edge.
/// </summary>
public abstract class Layout : Component, ILayoutController
{
    private static readonly Vector2 TopLeft = new(0, 1);

    private readonly List<Transform> _items = [];

    public Insets Padding { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Where the children gather in spare room: (0, 0) is the lower left, (1, 1) the upper right.</summary>
    public Vector2 Alignment { get; init; } = new(0.5f);

    /// <summary>Whether the object grows and shrinks with its children: a row in width, a column or a grid in height.</summary>
    public bool FitsContent { get; init; }

    /// <summary>The room inside the padding.</summary>
    protected Vector2 InnerSize => Transform.Size - PaddingSize;

    private Vector2 PaddingSize => new(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

    /// <summary>Lays out the object and what is below it now, in the scene or not, and not at the end of the frame.</summary>
    public static void Rebuild(SceneObject root) => Rebuild(root, long.MinValue);

    /// <summary>
    /// Lays out the object and the branches below it in which something changed after the look <paramref name="since"/>: a
    /// layout follows only its children's places, sizes and switches, and what its own object shows, each of which is
    /// stamped when it changes.
    /// </summary>
    internal static void Rebuild(SceneObject root, long since)
    {
        for (var i = 0; i < root.Children.Count; i++)
        {
            if (root.Children[i] is { IsActive: true, LayoutsBelow: > 0 } child && child.ChangedBelowAt > since)
            {
                Rebuild(child, since);
            }
        }

        for (var i = 0; i < root.Components.Count; i++)
        {
            if (root.Components[i] is ILayoutController controller and Component { IsEnabled: true })
            {
                controller.ApplyLayout();
            }
        }
    }

    void ILayoutController.ApplyLayout()
    {
        _items.Clear();
        for (var i = 0; i < SceneObject.Children.Count; i++)
        {
            if (SceneObject.Children[i].IsActive)
            {
                _items.Add(SceneObject.Children[i].Transform);
            }
        }

        Arrange(_items);
    }

    protected abstract void Arrange(List<Transform> items);

    /// <summary>Fits the object to content of this extent along an axis (0 is x, 1 is y), if it fits its content.</summary>
    protected void Fit(int axis, float extent)
    {
        if (FitsContent)
        {
            var size = Transform.Size;
            size[axis] = extent + PaddingSize[axis];
            Transform.Size = size;
        }
    }

    /// <summary>How far from the left and from the top of the padded area something of this size starts.</summary>
    protected Vector2 Aligned(Vector2 size) => (InnerSize - size) * new Vector2(Alignment.X, 1 - Alignment.Y);

    /// <summary>Puts the child's top-left corner this far right of and below that of the padded area.</summary>
    protected void Place(Transform child, Vector2 corner)
    {
        var size = child.Size;
        (child.AnchorMin, child.AnchorMax, child.ExtraSize) = (TopLeft, TopLeft, size);
        child.AnchoredPosition = new Vector2(Padding.Left + corner.X, -Padding.Top - corner.Y - size.Y) + (size * child.Pivot);
    }
}
