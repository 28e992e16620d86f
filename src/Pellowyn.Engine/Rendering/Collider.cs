using System.Numerics;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.Rendering;

/// <summary>Makes its object's rectangle findable by a point of the camera's world.</summary>
public sealed class Collider : Component
{
    public required string Tag { get; init; }

    private static List<Collider> Running => Runtime.Current.World.Colliders;

    /// <summary>The first running collider that covers the point, if any.</summary>
    public static Collider? At(Vector2 worldPoint)
    {
        foreach (var collider in Running)
        {
            if (collider.Transform.WorldRect.Contains(worldPoint))
            {
                return collider;
            }
        }

        return null;
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
