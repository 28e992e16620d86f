using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Meta;

namespace Pellowyn.UI;

/// <summary>Makes views from their templates and keeps the registry of the live ones.</summary>
public sealed class UIService(ICameraService cameraService, ITemplate<Canvas> canvasPrefab, IEnumerable<ITemplate<View>> prefabs)
    : Lifetime, IUIService
{
    private readonly Dictionary<Type, ITemplate<View>> _viewPrefabs = prefabs.ToDictionary(prefab => prefab.ProductType);
    private readonly Dictionary<Type, List<View>> _registeredViews = [];
    private Canvas? _canvas;

    public Canvas Canvas => _canvas ?? throw new InvalidOperationException("No scene has made its canvas yet.");

    public float CanvasScale => Canvas.Transform.Scale.X;

    public void CreateMetaUI(bool openLevels, LevelMode levelMode)
    {
        CreateUI(typeof(MainMenuView));
        if (openLevels)
        {
            GetView<MainMenuView>()!.OpenLevelsMenu(levelMode);
        }
    }

    public void CreateUI(params IEnumerable<Type> viewTypes)
    {
        _canvas = canvasPrefab.Instantiate();
        _canvas.Camera = cameraService.Camera;
        foreach (var type in viewTypes)
        {
            CreateView(type);
        }
    }

    public void RegisterView(View view)
    {
        _registeredViews.TryAdd(view.GetType(), []);
        _registeredViews[view.GetType()].Add(view);
        view.DestroyToken.Register(() => UnregisterView(view));
    }

    public void UnregisterView(View view)
    {
        if (_registeredViews.TryGetValue(view.GetType(), out var views) && views.Remove(view) && views.Count == 0)
        {
            _registeredViews.Remove(view.GetType());
        }
    }

    public T? CreateView<T>()
        where T : View => (T?)CreateView(typeof(T));

    public T? GetView<T>()
        where T : View => (T?)_registeredViews.GetValueOrDefault(typeof(T))?[0];

    public List<T> GetAllViews<T>()
        where T : View => [.. _registeredViews.GetValueOrDefault(typeof(T))?.Cast<T>() ?? []];

    public float GetCanvasScaleFactor() => Canvas.ScaleFactor;

    public override void Reset()
    {
        _registeredViews.Clear();
        _canvas?.SceneObject.Destroy();
        _canvas = null;
        base.Reset();
    }

    private View? CreateView(Type type)
    {
        var view = _viewPrefabs.GetValueOrDefault(type)?.Instantiate(Canvas.SceneObject);
        if (view is not null)
        {
            RegisterView(view);
        }

        return view;
    }
}
