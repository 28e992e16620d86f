namespace Pellowyn.Engine.Scenes;

/// <summary>A recipe for an object tree; use this type where templates of several derived types stand together.</summary>
/// <typeparam name="T">A component on the tree's root, or the root <see cref="SceneObject"/> itself.</typeparam>
public interface ITemplate<out T>
    where T : class
{
    /// <summary>The type the template was declared with.</summary>
    Type ProductType { get; }

    /// <summary>A copy that never enters the scene, for reading the values the template sets.</summary>
    T Prototype { get; }

    /// <summary>Builds a copy, puts it under the parent (or at the top of the scene) and then lets its hooks run.</summary>
    /// <param name="prepare">Runs on the finished copy before it is parented.</param>
    T Instantiate(SceneObject? parent = null, Action<SceneObject>? prepare = null);
}
