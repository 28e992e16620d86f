using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.Input;

/// <summary>Keeps new touches and the back key from the game while something that isn't the game lies over it.</summary>
/// <remarks>Controls still get touches, so what lies over the game brings its own blocking touch area.</remarks>
public sealed class Shield : Component
{
    /// <summary>Whether game time stands still too, as it does when another app comes to the front.</summary>
    public bool StopsGameTime { get; init; }

    /// <summary>True for one frame for each press of the back key, on the latest shield only.</summary>
    public bool IsBackHeld => InputState.Current.BackTaker == this;

    protected override void OnEnabled() => InputState.Current.Shields.Add(this);

    protected override void OnDisabled() => InputState.Current.Shields.Remove(this);
}
