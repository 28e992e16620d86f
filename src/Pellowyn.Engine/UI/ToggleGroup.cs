using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private Toggle? _chosen;

    /// <summary>Whether a click may switch off the toggle that is on.</summary>
    public bool AllowsNone { get; set; }

    internal void Follow(Toggle toggle)
    {
        if (toggle.IsOn && toggle != _chosen)
        {
            (var previous, _chosen) = (_chosen, toggle);
            previous?.IsOn = false;
        }
    }
}
