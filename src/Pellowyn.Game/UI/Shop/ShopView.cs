using Pellowyn.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Victory;

namespace Pellowyn.UI.Shop;

/// <summary>The shop and its three tabs: hints for advertisements, the banners, and stars for advertisements.</summary>
public sealed partial class ShopView : View
{
    private ShopViewModel? _viewModel;

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    /// <summary>The tabs, in the order of <see cref="ShopTab"/>.</summary>
    public required IReadOnlyList<NavScreen> Tabs { private get; init; }

    public required Notice NoAvailableAds { private get; init; }

    public required OpacityGroup TabsGroup { private get; init; }

    public required CachedRewardView HintCounter { private get; init; }

    public required Resource MainTabResource { private get; init; }

    public required RewardedAdScaleView AdBoosters { private get; init; }

    public required CachedRewardView StarsCounter { private get; init; }

    public required Resource BannersTabResource { private get; init; }

    public required RewardedAdScaleView AdStars { private get; init; }

    public required CachedRewardView GoldKeyCounter { private get; init; }

    public required Resource SpecialsTabResource { private get; init; }

    /// <summary>The second counter of stars, which stands by the star scale.</summary>
    public required CachedRewardView FakeStarCounter { private get; init; }

    public required Resource SpecialsTabAdResource { private get; init; }

    /// <summary>Whether the back key quits the game while the shop is active.</summary>
    public bool CanCloseApp { get; set; }

    private ShopViewModel ViewModel => _viewModel ?? throw NotInitialized();

    public void Initialize(ShopViewModel viewModel)
    {
        _viewModel = viewModel;
        OpenTab(ShopTab.Main);
        foreach (var tab in Tabs)
        {
            tab.Button.Clicks.SubscribeAwait(_ => SwitchTo(tab)).AddTo(this);
        }

        InitializeMainTab();
        InitializeBannersTab();
        InitializeSpecialsTab();
    }

    /// <summary>Selects the tab at once and without a report; an index that names no tab is ignored.</summary>
    public void OpenTab(int tabIndex)
    {
        if (Tabs.ElementAtOrDefault(tabIndex) is not { } selected)
        {
            return;
        }

        foreach (var tab in Tabs)
        {
            tab.Selected.SetActive(tab == selected);
            tab.Screen.SetActive(tab == selected);
        }

        selected.Screen.Appear();
    }

    /// <summary>Switches the tab bar and both banner cards on or off.</summary>
    public void SetControlsEnabled(bool isEnabled) =>
        TabsGroup.IsInteractable = CommonBannerGroup.IsInteractable = SpecialBannerGroup.IsInteractable = isEnabled;

    protected override void SendAnalytics()
    {
        if (Tabs.FirstOrDefault(tab => tab.Screen.SceneObject.IsActive) is { } open)
        {
            SendTabAnalytics(open);
        }
    }

    protected override void OnFrame()
    {
        if (CanCloseApp && InputState.Current.IsBackHeld)
        {
            Device.Current.Quit();
        }
    }

    private static void FlyIn(Reward reward, RewardedAdScaleView scale, CachedRewardView? counter)
    {
        counter?.SetRewardRoot(scale.GetRewardRoot());
        counter?.ReleaseFromCache(reward.Amount).Forget();
    }

    private void InitializeMainTab()
    {
        HintCounter.Initialize(ViewModel.GetResourceViewModel(MainTabResource));

        // The model has held the reward back in the first counter of its resource, if the shop has one.
        CachedRewardView[] counters = [HintCounter, StarsCounter, GoldKeyCounter, FakeStarCounter];
        InitializeScale(AdBoosters, ViewModel.AdBoosters, reward =>
            FlyIn(reward, AdBoosters, Array.Find(counters, counter => counter.Resource == reward.Gift)));
    }

    private void InitializeSpecialsTab()
    {
        var stars = ViewModel.GetResourceViewModel(SpecialsTabAdResource);
        GoldKeyCounter.Initialize(ViewModel.GetResourceViewModel(SpecialsTabResource));
        FakeStarCounter.Initialize(stars);
        InitializeScale(AdStars, ViewModel.AdStars, reward =>
        {
            if (reward.Gift == stars.Gift)
            {
                stars.AddToCache(reward.Amount);
                FlyIn(reward, AdStars, FakeStarCounter);
            }
        });
    }

    private void InitializeScale(RewardedAdScaleView scale, RewardedAdScaleViewModel model, Action<Reward> present)
    {
        scale.Initialize(model);
        scale.DisplayNoAds.Subscribe(NoAvailableAds.Display).AddTo(this);
        scale.RewardReceived.Subscribe(present).AddTo(this);
    }

    private ValueTask SwitchTo(NavScreen selected)
    {
        SendTabAnalytics(selected);
        foreach (var other in Tabs.Where(tab => tab != selected))
        {
            other.Selected.SetActive(false);
            other.Screen.Hide().Then(() => other.Screen.SetActive(other.Selected.IsActive)).Forget();
        }

        selected.Selected.SetActive(true);
        selected.Screen.SetActive(true);
        return selected.Screen.Show();
    }

    private void SendTabAnalytics(NavScreen tab)
    {
        var data = SaveProvider.Get().Data;
        AnalyticsController.Instance.TrackEvent(Constants.EventWindowOpened, new()
        {
            ["windowName"] = tab.Screen.SceneObject.Name,
            ["silverKeyBalance"] = data.SilverKeys.Value.ToText(),
            ["goldenKeyBalance"] = data.GoldKeys.Value.ToText(),
            ["starBalance"] = data.Stars.Value.ToText(),
        });
    }

    /// <summary>One tab: its button, the marker that shows while it is selected, and its page.</summary>
    public sealed record NavScreen(Button Button, SceneObject Selected, ShopPage Screen);
}
