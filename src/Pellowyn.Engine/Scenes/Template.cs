namespace Pellowyn.Engine.Scenes;

/// <inheritdoc cref="ITemplate{T}"/>
/// <param name="name">The name of each copy's root object.</param>
/// <param name="build">Fills the empty root it is given and returns the product on it.</param>
public sealed class Template<T>(string name, Func<SceneObject, T> build) : ITemplate<T>
    where T : class
{
    /// <summary>A template whose copies are named after their type.</summary>
    public Template(Func<SceneObject, T> build)
        : this(typeof(T).Name, build)
    {
    }

    public Type ProductType => typeof(T);

    public T Prototype => field ??= build(new SceneObject(name));

    public T Instantiate(SceneObject? parent = null, Action<SceneObject>? prepare = null)
    {
        var root = new SceneObject(name);
        var product = build(root);
        prepare?.Invoke(root);
        root.SetParent(parent);
        return product;
    }
}
