using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Overlays.Abstract;

/// <summary>The two overlays that outlive scenes: the dimming behind popups, and the loader above everything.</summary>
public interface IOverlayService : ILifetime
{
    /// <summary>True while the loader or the background is up.</summary>
    IReadOnlyReactiveProperty<bool> IsOverlayEnabled { get; }

    /// <summary>Makes the overlays; the loader covers the screen until the first scene has loaded.</summary>
    void Initialize();

    /// <summary>Ends when the loader covers the screen; the next loaded scene hides it again.</summary>
    ValueTask ShowLoader();

    void ShowBackground();

    void HideBackground();

    /// <summary>Shows the privacy policy on the loader and ends when it is accepted.</summary>
    ValueTask ShowPolicy();

    /// <summary>Lifts an object, where it stands, above the scene's own canvas.</summary>
    void AddToOverlay(Transform view);
}
