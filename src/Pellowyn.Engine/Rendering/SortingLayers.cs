namespace Pellowyn.Engine.Rendering;

/// <summary>The names of the run's sorting layers, from the back to the front; share one with the runtime.</summary>
public sealed class SortingLayers(params string[] names)
{
    internal int IndexOf(string name) =>
        Array.IndexOf(names, name) is var index and >= 0
            ? index
            : throw new ArgumentException($"No sorting layer {name}.", nameof(name));
}
