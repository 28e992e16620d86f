/*
 * Builds the loading service from the level data, the shared stage record and the services it
 * uses. Create resolves most of them, but passes on the level state and the overlays as providers.
 * The level state service takes a finished loading service in its constructor, so resolving it
 * here would close a circle.
 */
using Pellowyn.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameResources;
using Pellowyn.GameResources.Abstract;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.GameRuntime;

public sealed class LoadingProvider : CachedProvider<ILoadingService>
{
    public required LevelsConfig Levels { private get; init; }

    public required CurrentLevel CurrentLevel { private get; init; }

    public required BackgroundConfig BackgroundConfig { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<ICameraService> CameraProvider { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    public required IProvider<IOverlayService> OverlayProvider { private get; init; }

    public required IProvider<IDailyService> DailyProvider { private get; init; }

    public required IProvider<IGameResourceService> GameResourceProvider { private get; init; }

    public required ITemplate<SceneObject> Comic { private get; init; }

    /// <summary>
    /// PendingRewards is made here and handed to the loading service, which calls GiveAll when the
    /// menu scene has loaded, before the menu screens are created.
    /// </summary>
    protected override ILoadingService Create() => new LoadingService(
        Levels,
        CurrentLevel,
        BackgroundConfig,
        SaveProvider.Get(),
        UIProvider.Get(),
        CameraProvider.Get(),
        DailyProvider.Get(),
        new PendingRewards(SaveProvider.Get(), GameResourceProvider.Get()),
        LevelStateProvider,
        OverlayProvider,
        Comic);
}
