using System.Numerics;

namespace Pellowyn.Engine.UI;

/// <summary>A touch area that reacts to clicks while it, and every opacity group above it, is interactable.</summary>
public abstract class Control : TouchArea, IClickable
{
    /// <summary>Raised for each click of the player, before the control acts on it.</summary>
    public event Action? Tapped;

    /// <summary>The control's own switch.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Whether a click on it would do anything now.</summary>
    public bool AcceptsClicks =>
        IsRunning
        && IsInteractable
        && OpacityGroup.AllAbove(SceneObject, static group => group.IsInteractable && !group.IsLeaving);

    /// <summary>True while a finger that came down on the control rests on it.</summary>
    public bool IsPressed { get; internal set; }

    public void OnPointerClick(Vector2 screenPosition)
    {
        if (AcceptsClicks)
        {
            Tapped?.Invoke();
            OnClick();
        }
    }

    protected abstract void OnClick();
}
