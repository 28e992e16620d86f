using Pellowyn.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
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

    public required IProvider<IDailyService> DailyProvider { private get; init; }

    public required IProvider<ILoadingService> LoadingProvider { private get; init; }

    public required IProvider<IOverlayService> OverlayProvider { private get; init; }

    private IDailyService Series => DailyProvider.Get();

    private ISaveService Save => SaveProvider.Get();

    private ILoadingService Loading => LoadingProvider.Get();

    private IOverlayService Overlay => OverlayProvider.Get();

    /// <summary>The mode's page; none for a mode that has no levels to choose from or is still locked.</summary>
    public View? Find(LevelMode mode) => _pages.GetValueOrDefault(mode);

    protected override void OnCreated()
    {
        InitLevels();
        if (Series.IsDailyUnlocked(out _))
        {
            InitDaily();
        }

        if (Series.IsWeeklyUnlocked(out _))
        {
            InitWeekly();
        }
    }

    private void InitLevels() => CreatePage<ChaptersListView>(LevelMode.Normal, page =>
        page.Initialize(new ChaptersListViewModel(LevelsConfig, Save, Loading, Overlay)));

    private void InitDaily() => CreatePage<DailyView>(LevelMode.Daily, page =>
        KeepCurrent(page, () => new DailyViewModel(Series, Save, Loading, Overlay), Series.GetNextDailyReset).Forget());

    private void InitWeekly() => CreatePage<WeeklyView>(LevelMode.Weekly, page =>
        KeepCurrent(page, () => new WeeklyViewModel(Series, Save, Loading, Overlay), Series.GetWeeklyReset).Forget());

    /// <summary>Builds the page now and at every reset: an old page would offer levels that the new series has locked.</summary>
    private async ValueTask KeepCurrent(SeriesView page, Func<SeriesViewModel> createModel, Func<DateTime> getNextReset)
    {
        while (true)
        {
            page.Initialize(createModel());
            var reset = getNextReset();
            await Wait.Until(() => Clock.Now >= reset, DestroyToken);
        }
    }

    private void CreatePage<T>(LevelMode mode, Action<T> initialize)
        where T : View
    {
        var page = UIProvider.Get().CreateRequiredView<T>();
        initialize(page);
        page.Hide().Forget();
        _pages.Add(mode, page);
    }
}
