/*
 * Sets up the end-of-stage screen and carries the player on from it. Initialize must come before
 * the celebration, which reads the view model it stores. OnFirstFrame hides the screen, wires the
 * buttons and waits for the animals to finish running, which starts the celebration after Delay.
 * Input has two separate switches: SetTakesInput covers the whole screen across Hide and Reappear,
 * while SetLocked covers the panel and the shop button during the celebration and after a choice.
 */
using Pellowyn.Abstract;
using Pellowyn.Ads.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.Field;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Overlays.Abstract;
using Pellowyn.UI.Shop;

namespace Pellowyn.UI.Victory;

/// <summary>The end-of-stage screen. This half sets it up and leads on from it; the celebration is in the other.</summary>
public sealed partial class VictoryView : View
{
    private readonly TaskSubject<int> _requestShop = new();
    /// <summary>
    /// Keeps the order of ViewModel.ResourceViewModels: stars, silver keys, gold keys, then the
    /// further resources. InitializeCounters relies on it to skip the models that already have a
    /// view.
    /// </summary>
    private readonly List<CachedView> _resourceViews = [];
    private VictoryViewModel? _viewModel;
    private bool _shouldShowAd = true;
    /// <summary>
    /// Set by a click on a leaving button and not cleared. From then on SetLocked can't unlock, and
    /// the rating prompt is skipped.
    /// </summary>
    private bool _isLeaving;

    public required CurrentLevel CurrentLevel { private get; init; }

    public required FieldEvents FieldEvents { private get; init; }

    public required IProvider<IOverlayService> OverlayProvider { private get; init; }

    public required IProvider<ILoadingService> LoadingProvider { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<IFieldService> FieldProvider { private get; init; }

    public required IProvider<IAdsService> AdsProvider { private get; init; }

    /// <summary>Everything that is seen; inactive until the celebration starts.</summary>
    public required OpacityGroup Screen { private get; init; }

    /// <summary>Holds the three buttons that lead on.</summary>
    public required OpacityGroup Panel { private get; init; }

    public required Button NextLevelBtn { private get; init; }

    public required Button HomeBtn { private get; init; }

    public required Button LevelsBtn { private get; init; }

    public required Button ShopButton { private get; init; }

    public required LocalizedText Congrats { private get; init; }

    public required VictoryMusic Music { private get; init; }

    public required LevelStarBar StarBar { private get; init; }

    public required StarChestView Chest { private get; init; }

    /// <summary>Shown in place of the star bar after a time rush.</summary>
    public required SceneObject TimeRushBox { private get; init; }

    public required CachedRewardView StarCounter { private get; init; }

    public required CachedRewardView KeySilverCounter { private get; init; }

    public required CachedRewardView KeyGoldCounter { private get; init; }

    /// <summary>Holds the counters of the further resources that the win hands out.</summary>
    public required SceneObject BoostersRoot { private get; init; }

    /// <summary>Where the icons of those counters start.</summary>
    public required Transform RewardsRoot { private get; init; }

    /// <summary>Seconds between the end of the run home and the celebration.</summary>
    public required float Delay { private get; init; }

    /// <summary>The shop tab to open, for each click of the shop button.</summary>
    public IAsyncEnumerable<int> RequestShop => _requestShop;

    private VictoryViewModel ViewModel => _viewModel ?? throw NotInitialized();

    public void Initialize(VictoryViewModel viewModel)
    {
        // Stored first, because the steps below read it through ViewModel, which throws while it
        // is null. The counters come before the chest, which picks its own from _resourceViews.
        _viewModel = viewModel;
        InitializeCounters();
        InitializeChest();
        StarBar.Initialize(CurrentLevel.Level.TotalStars, viewModel.OriginalStars);
    }

    public override ValueTask Hide()
    {
        // Input goes before the animation starts, so no button can be clicked while the screen is
        // on its way out.
        SetTakesInput(false);
        return base.Hide();
    }

    /// <summary>Comes back after <see cref="Hide"/>, without celebrating again.</summary>
    public async ValueTask Reappear()
    {
        await base.Show();
        // Given back only after the entrance. It doesn't undo SetLocked, so a celebration still
        // under way keeps its buttons locked.
        SetTakesInput(true);
    }

    /// <summary>Leaves the home button as the only way on, with no advertisement after it.</summary>
    public void ForceToHome()
    {
        _shouldShowAd = false;
        LevelsBtn.IsInteractable = NextLevelBtn.IsInteractable = ShopButton.IsInteractable = false;
    }

    public Button GetHomeButton() => HomeBtn;

    protected override void OnFirstFrame()
    {
        Screen.SetActive(false);
        ShopButton.Clicks.Subscribe(_ => _requestShop.OnNext(ShopTab.Banners)).AddTo(this);
        LeaveOnClick(NextLevelBtn, "nextStage", Continue);
        LeaveOnClick(HomeBtn, "home", () => Exit(openLevels: false));
        LeaveOnClick(LevelsBtn, "levelMenu", () => Exit(openLevels: true));
        FieldEvents.AnimalsFinishedRunning.Subscribe(_ => ShowAfterDelay().Forget()).AddTo(this);
        if (CurrentLevel.Mode == LevelMode.TimeRush)
        {
            ArrangeForTimeRush();
        }
    }

    private void InitializeCounters()
    {
        AddCounter(StarCounter, ViewModel.StarCounter);
        AddCounter(KeySilverCounter, ViewModel.KeySilverCounter);
        AddCounter(KeyGoldCounter, ViewModel.KeyGoldCounter);
        // The count is 3 here and is read once, before the loop, so views added inside don't move
        // the start. With five models, the loop makes views for the fourth and fifth.
        foreach (var model in ViewModel.ResourceViewModels.Skip(_resourceViews.Count))
        {
            var counter = UIProvider.Get().CreateRequiredView<CachedRewardView>();
            counter.SceneObject.SetParent(BoostersRoot);
            counter.SetRewardRoot(RewardsRoot);
            AddCounter(counter, model);
        }
    }

    private void AddCounter(CachedRewardView counter, CachedRewardViewModel model)
    {
        counter.Initialize(model);
        _resourceViews.Add(counter);
    }

    private void InitializeChest()
    {
        // There is no chest model outside normal mode or when no next chest exists. The chest is
        // then hidden, and GiveStars stops after the star counter.
        if (ViewModel.ChestViewModel is not { ContentsList: { } contents } chest)
        {
            Chest.SetActive(false);
            return;
        }

        Chest.Initialize(chest, _resourceViews.FindAll(counter => contents.Any(reward => reward.Gift == counter.Resource)));
        // The lock holds while the goal is reached or a new animal is due. When neither is so, the
        // buttons unlock, even if later steps of the celebration are still to come.
        chest.GoalReached.Subscribe(isReached => SetLocked(isReached || ViewModel.NewAnimalVm is not null)).AddTo(this);
    }

    private void ArrangeForTimeRush()
    {
        // The home button takes over the place of the levels button, pivot included, since the
        // position is that of the pivot.
        HomeBtn.Transform.Pivot = LevelsBtn.Transform.Pivot;
        HomeBtn.Transform.LocalPosition = LevelsBtn.Transform.LocalPosition;
        LevelsBtn.SetActive(false);
        NextLevelBtn.SetActive(false);
        Congrats.SetActive(false);
        StarBar.SetActive(false);
        TimeRushBox.SetActive(true);
    }

    private void SetTakesInput(bool takesInput) => Screen.BlocksTouches = Screen.IsInteractable = takesInput;

    // The celebration may end, and unlock, after the player has already chosen a way on.
    private void SetLocked(bool isLocked) => ShopButton.IsInteractable = Panel.IsInteractable = !isLocked && !_isLeaving;

    private void LeaveOnClick(Button button, string reportedName, Action leave) =>
        button.Clicks.Subscribe(_ =>
        {
            var parameters = CurrentLevel.DescribeStageAndMode();
            parameters["button"] = reportedName;
            AnalyticsController.Instance.TrackEvent(Constants.EventVictoryWindow, parameters);
            _isLeaving = true;
            SetLocked(true);
            // Comes before leave, so that the subscription to SceneLoaded is in place when loading
            // starts.
            ShowAd();
            leave();
        }).AddTo(this);

    private void Continue()
    {
        var loading = LoadingProvider.Get();
        // All three tasks are handed over before Continue is called. Hide starts at the call
        // itself, so the screen stops taking input right away.
        loading.AddBlockingTask(FieldProvider.Get().GetView().Hide());
        loading.AddBlockingTask(Music.StopAudio());
        loading.AddBlockingTask(Hide());
        loading.Continue();
    }

    private void Exit(bool openLevels)
    {
        var loading = LoadingProvider.Get();
        loading.AddBlockingTask(OverlayProvider.Get().ShowLoader());
        loading.AddBlockingTask(Music.StopAudio());
        loading.LoadMeta(openLevels);
    }

    /// <summary>Offers an interstitial once the next scene is there, when this screen no longer is.</summary>
    private void ShowAd()
    {
        if (!_shouldShowAd)
        {
            return;
        }

        var ads = AdsProvider.Get();
        // Tied to the ads service because a subscription that ended with this view would be gone
        // before the next scene has loaded. Take(1) keeps later scene changes from bringing
        // further advertisements for the same click.
        LoadingProvider.Get().SceneLoaded.Take(1).Subscribe(_ =>
        {
            AnalyticsController.Instance.TrackEvent(Constants.AdStarted, new() { ["placement"] = "interstitial" });
            ads.TryShowInterstitial(ignoreCooldown: false).Forget();
        }).AddTo(ads);
    }
}
