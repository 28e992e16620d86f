using Pellowyn.Abstract;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.UI.Overlays;

public sealed class OverlayProvider : CachedProvider<IOverlayService>
{
    public required IProvider<ILoadingService> LoadingProvider { private get; init; }

    public required IProvider<ICameraService> CameraProvider { private get; init; }

    public required ITemplate<Canvas> BackgroundOverlayCanvas { private get; init; }

    public required ITemplate<Canvas> UIOverlayCanvas { private get; init; }

    public required ITemplate<BackgroundOverlay> BackgroundOverlay { private get; init; }

    public required ITemplate<LoaderOverlay> LoaderOverlay { private get; init; }

    protected override IOverlayService Create()
    {
        var service = new OverlayService(
            CameraProvider.Get(), LoadingProvider.Get(),
            BackgroundOverlayCanvas, UIOverlayCanvas, BackgroundOverlay, LoaderOverlay);
        Runtime.Current.EndToken.Register(service.Dispose);
        return service;
    }
}
