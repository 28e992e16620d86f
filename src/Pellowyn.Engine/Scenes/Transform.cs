using System.Numerics;

namespace Pellowyn.Engine.Scenes;

/// <summary>
/// Where an object is, and the rectangle it covers; y grows upwards. Under a canvas the "world" is the screen,
/// in pixels; elsewhere it is the camera's. An object that needs no rectangle leaves its size at zero.
/// </summary>
public sealed class Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>The lower-left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Resize(ref field, value); } = Middle;

    /// <summary>The upper-right anchor; apart from <see cref="AnchorMin"/>, it makes the rectangle stretch.</summary>
    public Vector2 AnchorMax { get; set => Resize(ref field, value); } = Middle;

    /// <summary>The point of its own rectangle that the object is placed by, turned about and scaled from.</summary>
    public Vector2 Pivot { get; set => Resize(ref field, value); } = Middle;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Move(ref field, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 ExtraSize { get; set => Resize(ref field, value); }

    /// <summary>Degrees, anticlockwise, relative to the parent.</summary>
    public float Rotation { get; set => Move(ref field, value); }

    public Vector2 Scale { get; set => Move(ref field, value); } = Vector2.One;

    /// <summary>Flips the object left to right, apart from its <see cref="Scale"/>.</summary>
    public bool IsMirrored { get; set => Move(ref field, value); }

    public Vector2 Size
    {
        get => AnchorMin == AnchorMax ? ExtraSize : ExtraSize + AnchorSpan;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The object's rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-size * Pivot, size);
        }
    }

    /// <summary>The upright rectangle around the object's own, in world space.</summary>
    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    /// <summary>The lower-left corner's offset from <see cref="AnchorMin"/>; setting it keeps the opposite corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (ExtraSize * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner's offset from <see cref="AnchorMax"/>; setting it keeps the opposite corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (ExtraSize * (Vector2.One - Pivot));
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot in world space.</summary>
    public Vector2 Position
    {
        get => Vector2.Transform(LocalPosition, ParentMatrix);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>Degrees, anticlockwise, in world space.</summary>
    public float WorldRotation
    {
        get => ParentRotation + (IsParentMirrored ? -Rotation : Rotation);
        set => Rotation = IsParentMirrored ? ParentRotation - value : value - ParentRotation;
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : float.SinCosPi(Rotation / 180);
            var scaleX = IsMirrored ? -Scale.X : Scale.X;
            var position = LocalPosition;
            return new Matrix3x2(cos * scaleX, sin * scaleX, -sin * Scale.Y, cos * Scale.Y, position.X, position.Y);
        }
    }

    internal (Vector2 Position, float Rotation, Vector2 Scale, bool IsMirrored, Vector2 Size) WorldPlacement
    {
        get => (Position, WorldRotation, Scale * ParentScale, IsMirrored ^ IsParentMirrored, Size);
        set
        {
            var parentScale = ParentScale;
            Size = value.Size;
            Position = value.Position;
            WorldRotation = value.Rotation;
            Scale = parentScale.X == 0 || parentScale.Y == 0 ? Scale : value.Scale / parentScale;
            IsMirrored = value.IsMirrored ^ IsParentMirrored;
        }
    }

    private Matrix3x2 WorldMatrix => LocalMatrix * ParentMatrix;

    private Matrix3x2 ParentMatrix => Parent?.WorldMatrix ?? Matrix3x2.Identity;

    private float ParentRotation => Parent?.WorldRotation ?? 0;

    private Vector2 ParentScale => Parent is { } parent ? parent.Scale * parent.ParentScale : Vector2.One;

    private bool IsParentMirrored => Parent is { } parent && parent.IsMirrored ^ parent.IsParentMirrored;

    private Vector2 AnchorSpan => (AnchorMax - AnchorMin) * (Parent?.Size ?? Vector2.Zero);

    private Vector2 AnchorPoint =>
        Parent is { } parent ? parent.Size * (AnchorMin + ((AnchorMax - AnchorMin) * Pivot) - parent.Pivot) : Vector2.Zero;

    /// <summary>Takes a point of world space into the object's own; an object scaled to nothing maps all to its pivot.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        ExtraSize = max - min;
        AnchoredPosition = min + (ExtraSize * Pivot);
    }

    // A setter notes a change only where the value differs, since layout sets the same values again every frame.
    private void Move<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SceneObject.NoteChanged();
        }
    }

    // A change of size may change the size of everything below, which follows its parent's rectangle.
    private void Resize<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SceneObject.NoteResized();
        }
    }
}
