using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>The commands of one frame, renderer by renderer, from the back to the front.</summary>
internal sealed class DrawnFrame
{
    private readonly List<DrawnItem> _items = [];
    private readonly Dictionary<Renderer, int> _indexOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<DrawCommand> _asked = [];

    public List<DrawCommand> Commands { get; } = [];

    public ReadOnlySpan<DrawnItem> Items => CollectionsMarshal.AsSpan(_items);

    public ReadOnlySpan<DrawCommand> CommandsOf(in DrawnItem item) =>
        CollectionsMarshal.AsSpan(Commands)[item.First..item.End];

    /// <summary>What the renderer asked to draw, which a held one didn't.</summary>
    public ReadOnlySpan<DrawCommand> AskedOf(in DrawnItem item) =>
        item.IsHeld ? CollectionsMarshal.AsSpan(_asked).Slice(item.Asked, item.End - item.First) : CommandsOf(item);

    public void Clear()
    {
        _items.Clear();
        _indexOf.Clear();
        Commands.Clear();
        _asked.Clear();
    }

    /// <summary>
    /// Takes the commands since <paramref name="first"/> as the renderer's, and compares them with the last frame. If they
    /// only move what it drew then by too little to be seen, and <paramref name="holds"/>, it draws that again instead, so
    /// that a slow motion is drawn only when it shows; the figure as a whole is held or moved, never some of its parts.
    /// </summary>
    public void Add(in DrawItem source, int first, SKRect clip, DrawnFrame last, bool holds)
    {
        var renderer = (Renderer)source.Component;
        var end = Commands.Count;
        var asked = CollectionsMarshal.AsSpan(Commands)[first..end];
        var index = last._indexOf.GetValueOrDefault(renderer, -1);
        var (isStill, held) = (false, -1);
        if (index >= 0 && last._items[index] is var before && before.Clip == clip)
        {
            isStill = last.AskedOf(before).SequenceEqual(asked);
            if (!isStill && holds && IsNear(asked, last.CommandsOf(before)))
            {
                held = _asked.Count;
                _asked.AddRange(asked);
                last.CommandsOf(before).CopyTo(asked);
            }
        }

        var bounds = SKRect.Empty;
        foreach (ref readonly var command in asked)
        {
            bounds = bounds.IsEmpty ? command.Bounds : SKRect.Union(bounds, command.Bounds);
        }

        _indexOf[renderer] = _items.Count;
        _items.Add(new DrawnItem(source, first, end, clip, SKRect.Intersect(bounds, clip), index, isStill, held));
    }

    /// <summary>
    /// Takes for the renderer the commands that it asked for in the last frame, if it was drawn then from the same place
    /// and clip, as drawing it anew would give where nothing of it changed. It is then at rest, as it would be found.
    /// </summary>
    public bool TryRepeat(in DrawItem source, SKRect clip, DrawnFrame last)
    {
        var renderer = (Renderer)source.Component;
        var index = last._indexOf.GetValueOrDefault(renderer, -1);
        if (index < 0)
        {
            return false;
        }

        ref readonly var before = ref last.Items[index];
        if (!before.Source.IsPlacedAs(source) || before.Clip != clip)
        {
            return false;
        }

        var first = Commands.Count;
        Commands.AddRange(last.AskedOf(before));
        var bounds = before.Bounds;
        if (before.IsHeld)
        {
            // A held renderer's bounds were those of what it drew in place of what it asked for.
            bounds = SKRect.Empty;
            foreach (ref readonly var command in CollectionsMarshal.AsSpan(Commands)[first..])
            {
                bounds = bounds.IsEmpty ? command.Bounds : SKRect.Union(bounds, command.Bounds);
            }
        }

        _indexOf[renderer] = _items.Count;
        _items.Add(new DrawnItem(source, first, Commands.Count, clip, SKRect.Intersect(bounds, clip), index, IsStill: true, -1));
        return true;
    }

    public bool Has(Renderer renderer) => _indexOf.ContainsKey(renderer);

    private static bool IsNear(ReadOnlySpan<DrawCommand> asked, ReadOnlySpan<DrawCommand> drawn)
    {
        if (asked.Length != drawn.Length)
        {
            return false;
        }

        for (var i = 0; i < asked.Length; i++)
        {
            if (!asked[i].IsNear(drawn[i]))
            {
                return false;
            }
        }

        return true;
    }
}
