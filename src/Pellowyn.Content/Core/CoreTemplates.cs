/*
 * Wraps the loader, camera, audio and pause controllers in templates whose lambdas put the
 * component on a fresh root. What they need from the game is looked up inside the lambda, so it
 * must be ready when the template is built, not when the property is read.
 */
using Pellowyn.Audio;
using Pellowyn.Boot;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.GameRuntime;

namespace Pellowyn.Content.Core;

/// <summary>The unseen objects that a run stands on.</summary>
public sealed class CoreTemplates(PellowynGame game)
{
    /// <summary>
    /// The event system gets a scene object of its own, made as a side effect of building the
    /// loader, and is not a child of the root.
    /// </summary>
    public Template<GameLoader> Loader => new(root => root.Add(new GameLoader
    {
        CameraProvider = game.Providers.Camera,
        SaveProvider = game.Providers.Save,
        OverlayProvider = game.Providers.Overlay,
        LoadingProvider = game.Providers.Loading,
        FontLocalizationProvider = game.Providers.FontLocalization,
        AdsProvider = game.Providers.Ads,
        VibrationProvider = game.Providers.Vibration,
        AudioProvider = game.Providers.Audio,
        EventSystem = SceneObject.Create(nameof(EventSystem)).Add(new EventSystem()),
        SerializedConstants = game.Assets.Settings.Constants,
    }));

    public Template<LevelCamera> Camera => new(root => root.Add(new LevelCamera
    {
        Camera = root.Add(new Camera()),
        BottomUiBorder = game.Assets.Settings.BottomUiBorder,
        TopUiBorder = game.Assets.Settings.TopUiBorder,
    }));

    public Template<AudioController> Audio =>
        new(root => root.Add(new AudioController { Mixer = Runtime.Current.Audio, SaveProvider = game.Providers.Save }));

    /// <summary>
    /// Made once and kept, while the other properties make a new template at each read.
    /// </summary>
    public Template<PauseController> Pause { get; } = new(root => root.Add(new PauseController()));
}
