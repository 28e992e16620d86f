using Pellowyn.Engine.Async;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.UI.Overlays;

/// <summary>Owns the overlays and their canvases, and takes the overlays down whenever a scene has loaded.</summary>
public sealed class OverlayService : Lifetime, IOverlayService
{
    private readonly ReactiveProperty<bool> _isOverlayEnabled = new(false);
    private readonly ITemplate<BackgroundOverlay> _backgroundPrefab;
    private readonly ITemplate<LoaderOverlay> _loaderPrefab;
    private readonly Canvas _backgroundOverlayCanvas;
    private readonly Canvas _uiOverlayCanvas;
    private BackgroundOverlay? _background;
    private LoaderOverlay? _loader;

    public OverlayService(
        ICameraService cameraService,
        ILoadingService loadingService,
        ITemplate<Canvas> backgroundOverlayCanvas,
        ITemplate<Canvas> uiOverlayCanvas,
        ITemplate<BackgroundOverlay> backgroundPrefab,
        ITemplate<LoaderOverlay> loaderPrefab)
    {
        _backgroundOverlayCanvas = CreateCanvas(backgroundOverlayCanvas, cameraService.Camera);
        _uiOverlayCanvas = CreateCanvas(uiOverlayCanvas, cameraService.Camera);
        _backgroundPrefab = backgroundPrefab;
        _loaderPrefab = loaderPrefab;
        loadingService.SceneLoaded.Subscribe(HandleSceneLoaded).AddTo(this);
    }

    public IReadOnlyReactiveProperty<bool> IsOverlayEnabled => _isOverlayEnabled;

    private BackgroundOverlay Background => _background ?? throw NotInitialized();

    private LoaderOverlay Loader => _loader ?? throw NotInitialized();

    public void Initialize()
    {
        _background = _backgroundPrefab.Instantiate(_backgroundOverlayCanvas.SceneObject);
        _loader = _loaderPrefab.Instantiate(_uiOverlayCanvas.SceneObject);
        _isOverlayEnabled.Value = true;
    }

    public ValueTask ShowLoader() => Show(Loader);

    public void HideLoader() => Hide(Loader).Forget();

    public void ShowBackground() => Show(Background).Forget();

    public void HideBackground() => Hide(Background).Forget();

    public ValueTask ShowPolicy() => Loader.ShowPolicy();

    public void AddToOverlay(Transform view) =>
        view.SceneObject.SetParent(_uiOverlayCanvas.SceneObject, keepWorldPlacement: true);

    private static InvalidOperationException NotInitialized() => new("The overlays have not been initialized.");

    private static Canvas CreateCanvas(ITemplate<Canvas> template, Camera camera)
    {
        var canvas = template.Instantiate();
        canvas.Camera = camera;
        canvas.SceneObject.KeepAcrossScenes();
        return canvas;
    }

    /// <summary>Whether the show or hide ran to its end; one overtaken by a newer one is no failure of its caller.</summary>
    private static async ValueTask<bool> Finishes(ValueTask transition)
    {
        try
        {
            await transition;
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private async ValueTask Show(View overlay)
    {
        overlay.SetActive(true);
        if (await Finishes(overlay.Show()))
        {
            _isOverlayEnabled.Value = true;
        }
    }

    private async ValueTask Hide(View overlay)
    {
        if (await Finishes(overlay.Hide()))
        {
            _isOverlayEnabled.Value = false;
        }
    }

    private void HandleSceneLoaded()
    {
        if (Loader.SceneObject.IsActiveInHierarchy)
        {
            HideLoader();
        }

        if (Background.SceneObject.IsActiveInHierarchy)
        {
            HideBackground();
        }
    }
}
