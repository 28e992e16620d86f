using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.UI.Victory;

/// <summary>One star of the rating prompt.</summary>
public sealed class RatingElement : Component
{
    public required Button Button { private get; init; }

    /// <summary>Shown while the star is lit.</summary>
    public required SceneObject SelectedGraphics { private get; init; }

    public IAsyncEnumerable<Unit> OnClick => Button.Clicks;

    public void SetEnabled(bool isEnabled) => SelectedGraphics.SetActive(isEnabled);
}
