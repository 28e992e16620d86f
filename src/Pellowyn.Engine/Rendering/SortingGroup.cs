using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.Rendering;

/// <summary>
/// Puts its object and everything below it on a sorting layer, where they are drawn in hierarchy order.
/// A group further down takes its part out again. What is in no group is drawn at the very back.
/// </summary>
public class SortingGroup : Component
{
    private int? _layerIndex;

    public required string Layer
    {
        get;
        set
        {
            _layerIndex = field == value ? _layerIndex : null;
            field = value;
            NoteChanged();
        }
    }

    /// <summary>The place within the layer; higher is in front.</summary>
    public short Order { get; set => Change(ref field, value); }

    /// <summary>Whether, in place of <see cref="Order"/>, what stands lower on the screen is in front.</summary>
    public bool IsSortedByHeight { get; init; }

    internal int LayerIndex => _layerIndex ??= Runtime.Current.Shared<SortingLayers>()?.IndexOf(Layer) ?? 0;
}
