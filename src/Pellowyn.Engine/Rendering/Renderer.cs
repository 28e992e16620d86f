using System.Diagnostics.CodeAnalysis;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.Rendering;

/// <summary>A component that draws, on a canvas or in the camera's world alike.</summary>
public abstract class Renderer : Component
{
    private Material? _material;

    /// <summary>Multiplies everything the renderer draws.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The renderer's own material, unless it was given one; assigning none goes back to a plain one.</summary>
    [AllowNull]
    public Material Material
    {
        get => _material ??= new Material();
        set
        {
            _material = value;
            NoteChanged();
        }
    }

    internal Color? Silhouette => _material?.Silhouette;

    /// <summary>
    /// Whether what it draws follows from nothing but its object's place and size, what its ancestors do to it and its own
    /// properties, each of which notes its changes; such a renderer draws what it drew the frame before until one of them
    /// changes.
    /// </summary>
    internal virtual bool NotesItsChanges => false;

    /// <summary>Draws in the object's own space, y upwards. It changes nothing the game can see and allocates nothing.</summary>
    protected internal abstract void Draw(Painter painter);
}
