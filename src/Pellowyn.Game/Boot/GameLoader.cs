/*
 * Takes the game from the creation of this component to its first scene. OnCreated does the set-up
 * that needs no waiting: frame rate, constants, a repair of the saved record and the start of the
 * services. OnFirstFrame then sets off Load, which asks for agreement if the record holds none and
 * hands over to the loading service. Both halves read the same saved record through Data, and
 * HasProgress decides both whether the repair is considered and which way the game opens.
 */
using Pellowyn.Abstract;
using Pellowyn.Ads.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Audio.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Localization.Abstract;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Overlays.Abstract;
using Pellowyn.Vibration;

namespace Pellowyn.Boot;

/// <summary>The entry point: prepares the services, asks for the privacy policy once, and opens the first scene.</summary>
public sealed class GameLoader : Component
{
    private const int FrameRate = 60;

    public required IProvider<ICameraService> CameraProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IOverlayService> OverlayProvider { private get; init; }

    public required IProvider<ILoadingService> LoadingProvider { private get; init; }

    public required IProvider<IFontLocalizationService> FontLocalizationProvider { private get; init; }

    public required IProvider<IAdsService> AdsProvider { private get; init; }

    public required IProvider<IVibrationService> VibrationProvider { private get; init; }

    public required EventSystem EventSystem { private get; init; }

    public required SerializedConstants SerializedConstants { private get; init; }

    public required IProvider<IAudioService> AudioProvider { private get; init; }

    /// <summary>The seconds that the loader shows before the policy, and again before the first scene.</summary>
    public float LoaderDelay { private get; init; } = 0.5f;

    private PlayerModel Data => SaveProvider.Get().Data;

    private bool HasProgress => Data.GetProgress(LevelMode.Normal).Count > 0;

    protected override void OnCreated()
    {
        Runtime.Current.TargetFrameRate = FrameRate;
        EventSystem.SceneObject.KeepAcrossScenes();
        Constants.SetSerializedConstants(SerializedConstants);

        // Not while the record is read: unlocking is reported, and analytics can't start without the record.
        if (HasProgress && Data.UnlockedAnimals.Count == 0)
        {
            SaveProvider.Get().FixUnlockedAnimals();
        }

        CameraProvider.Get().CreateCamera();
        OverlayProvider.Get().Initialize();
        AudioProvider.Get().Initialize();
        FontLocalizationProvider.Get().Initialize();
        AdsProvider.Get().Initialize();
        VibrationProvider.Get().IsEnabled = Data.VibroEnabled;
    }

    /// <summary>
    /// The callback can't await, so the task is let go. Its delays take DestroyToken, so destroying
    /// the loader during one of them can stop it before a scene is opened.
    /// </summary>
    protected override void OnFirstFrame() => Load().Forget();

    private async ValueTask Load()
    {
        if (!Data.AcceptedPolicy)
        {
            await AskForAgreement();
        }

        // Without a stored agreement this is the second delay: at the default, 0.5 seconds pass
        // before the policy and 0.5 after it.
        await Wait.Seconds(LoaderDelay, DestroyToken);
        if (HasProgress)
        {
            LoadingProvider.Get().LoadMeta(openLevels: false);
        }
        else
        {
            LoadingProvider.Get().StartNew();
        }
    }

    private async ValueTask AskForAgreement()
    {
        await Wait.Seconds(LoaderDelay, DestroyToken);
        await OverlayProvider.Get().ShowPolicy();
        AnalyticsController.Instance.TrackEvent(Constants.EventLicenseButton);
        // Set and saved only once ShowPolicy has finished, so a game closed while the policy is
        // open asks again at the next start.
        Data.AcceptedPolicy = true;
        SaveProvider.Get().Save();
    }
}
