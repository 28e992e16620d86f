using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;

namespace Pellowyn.Content.Figures;

/// <summary>The layers of a character in drawing order, with the way each one moves.</summary>
/// <remarks>
/// A layer is a top-level group of the picture. It may name its <c>data-motion</c> (see <see cref="Motion.Named"/>), the
/// <c>data-pivot</c> it moves about, a <c>data-lead</c> in seconds and the <c>data-parent</c> it follows. A costume's layer also
/// says which of the character's layers it is drawn <c>data-after</c>, and may list those that it <c>data-hides</c>.
/// </remarks>
public sealed class Rig
{
    /// <summary>How many of the first layers can be drawn as one picture with their neighbours.</summary>
    internal const int MostStackedLayers = 64;

    private readonly List<Sprite> _sprites;
    private readonly Dictionary<ulong, Sprite> _stacks = [];

    /// <exception cref="ContentException">A layer names a motion or a layer that there isn't, or follows itself.</exception>
    public Rig(Sprite character, Sprite? costume = null)
    {
        if (character.Layers.Count == 0)
        {
            throw character.Refused("a character needs at least one layer");
        }

        Size = character.Size;
        _sprites = Dress(character.Layers, costume?.Layers ?? []);
        Layers = [.. _sprites.Select(sprite => Read(sprite, depth: 0))];
    }

    /// <summary>The layers' pictures, from the back to the front.</summary>
    public IReadOnlyList<Sprite> Sprites => _sprites;

    internal Vector2 Size { get; }

    internal ImmutableArray<RigLayer> Layers { get; }

    /// <summary>The layers of the set, one bit each in drawing order, as one picture; made once.</summary>
    internal Sprite StackOf(ulong layers)
    {
        if (!_stacks.TryGetValue(layers, out var stack))
        {
            _stacks[layers] = stack = Stack(layers);
        }

        return stack;
    }

    private static List<Sprite> Dress(IReadOnlyList<Sprite> own, IReadOnlyList<Sprite> costume)
    {
        var hidden = costume.SelectMany(layer => (layer.GetData("hides")?.Split(' ') ?? []).Select(id => Find(own, id, layer)));
        var added = costume.ToLookup(layer => Find(own, layer.GetData("after") ?? own[^1].LayerId, layer));
        return [.. own.SelectMany(layer => added[layer].Prepend(layer)).Except(hidden)];
    }

    private static Sprite Find(IReadOnlyList<Sprite> layers, string id, Sprite asker) =>
        layers.FirstOrDefault(layer => layer.LayerId == id) ?? throw asker.Refused($"there is no layer \"{id}\"");

    private Sprite Stack(ulong layers) =>
        Sprite.Stack([.. Enumerable.Range(0, MostStackedLayers).Where(i => (layers & (1UL << i)) != 0).Select(i => _sprites[i])]);

    private static Motion MotionOf(Sprite layer) => layer.GetData("motion") is { } name
        ? Motion.Named(name) ?? throw layer.Refused($"there is no motion \"{name}\"")
        : Motion.Still;

    private static float LeadOf(Sprite layer) =>
        float.TryParse(layer.GetData("lead") ?? "0", CultureInfo.InvariantCulture, out var seconds)
            ? seconds
            : throw layer.Refused("data-lead must be a number");

    private RigLayer Read(Sprite layer, int depth)
    {
        if (depth == _sprites.Count)
        {
            throw layer.Refused("its parents form a circle");
        }

        var parent = layer.GetData("parent") is { } id ? Read(Find(_sprites, id, layer), depth + 1) : null;
        return new RigLayer(layer, layer.GetPoint("pivot") ?? (Size / 2), MotionOf(layer), LeadOf(layer), parent);
    }
}
