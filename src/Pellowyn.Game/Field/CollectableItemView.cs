using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;

namespace Pellowyn.Field;

/// <summary>A piece of food, with the steps it adds and an outline for when a path runs over it.</summary>
public sealed class CollectableItemView : Component
{
    public required Label Text { private get; init; }

    public required SceneObject Outline { private get; init; }

    public void SetStepsBonus(int bonus) => Text.Text = $"+{bonus.ToText()}";

    public void SetOutlineActive(bool isActive) => Outline.SetActive(isActive);
}
