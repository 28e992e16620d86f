using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowyn.Engine.Rendering;

/// <summary>The commands of one frame, renderer by renderer, from the back to the front.</summary>
internal sealed class DrawnFrame
{
    private readonly List<DrawnItem> _items = [];
    private readonly Dictionary<Renderer, int> _indexOf = new(ReferenceEqualityComparer.Instance);

    public List<DrawCommand> Commands { get; } = [];

    public ReadOnlySpan<DrawnItem> Items => CollectionsMarshal.AsSpan(_items);

    public ReadOnlySpan<DrawCommand> CommandsOf(in DrawnItem item) =>
        CollectionsMarshal.AsSpan(Commands)[item.First..item.End];

    public void Clear()
    {
        _items.Clear();
        _indexOf.Clear();
        Commands.Clear();
    }

    /// <summary>Takes the commands since <paramref name="first"/> as the renderer's, and compares them with the last frame.</summary>
    public void Add(Renderer renderer, int first, SKRect clip, DrawnFrame last)
    {
        var end = Commands.Count;
        var bounds = SKRect.Empty;
        foreach (ref readonly var command in CollectionsMarshal.AsSpan(Commands)[first..end])
        {
            bounds = bounds.IsEmpty ? command.Bounds : SKRect.Union(bounds, command.Bounds);
        }

        bounds = SKRect.Intersect(bounds, clip);
        var index = last._indexOf.GetValueOrDefault(renderer, -1);
        var isStill = index >= 0
            && last._items[index] is var before
            && before.Clip == clip
            && last.CommandsOf(before).SequenceEqual(CollectionsMarshal.AsSpan(Commands)[first..end]);
        _indexOf[renderer] = _items.Count;
        _items.Add(new DrawnItem(renderer, first, end, clip, bounds, index, isStill));
    }

    public bool Has(Renderer renderer) => _indexOf.ContainsKey(renderer);
}
