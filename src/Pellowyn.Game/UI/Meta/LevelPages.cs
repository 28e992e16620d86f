using Pellowyn.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>Builds, hidden, the pages of level buttons that take the main menu's place.</summary>
public sealed class LevelPages : Component
{
    private readonly Dictionary<LevelMode, View> _pages = [];

    public required LevelsConfig LevelsConfig { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<ILoadingService> LoadingProvider { private get; init; }

    public required IProvider<IOverlayService> OverlayProvider { private get; init; }

    /// <summary>The mode's page; none for a mode that has no levels to choose from or is still locked.</summary>
    public View? Find(LevelMode mode) => _pages.GetValueOrDefault(mode);

    protected override void OnCreated() => InitLevels();

    private void InitLevels()
    {
        var model = new ChaptersListViewModel(LevelsConfig, SaveProvider.Get(), LoadingProvider.Get(), OverlayProvider.Get());
        CreatePage<ChaptersListView>(LevelMode.Normal, page => page.Initialize(model));
    }

    private void CreatePage<T>(LevelMode mode, Action<T> initialize)
        where T : View
    {
        var page = UIProvider.Get().CreateView<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} has no template.");
        initialize(page);
        page.Hide().Forget();
        _pages.Add(mode, page);
    }
}
