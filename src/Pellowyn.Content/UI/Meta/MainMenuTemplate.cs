using Pellowyn.Content.Kit;
using Pellowyn.Content.UI.Shop;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Meta;
using Pellowyn.UI.Shop;

namespace Pellowyn.Content.UI.Meta;

/// <summary>The main menu: the tabs' screens, with the counters above and the tab bar below them.</summary>
internal sealed class MainMenuTemplate(PellowynGame game)
{
    private const float CounterPitch = 336;
    private const float ShortestSwipe = 150;

    public Template<MainMenuView> Menu => new(root =>
    {
        var screens = root.AsScreen().AddBox("Screens", Place.Fill());
        var home = new HomeTabTemplate(screens);

        var shop = new ShopTemplate(game).Build(screens.AddBox("Shop", Place.Fill()));
        var challenges = new ChallengesTemplate(game).Build(screens.AddBox("Challenges", Place.Fill()));
        var bar = root.AddTabBar();
        var tabs = root.Add(new MenuTabs
        {
            UIProvider = game.Providers.UI,
            Shop = bar.AddTab("Shop", shop.Alerts),
            Bestiary = bar.AddTab("Bestiary"),
            Home = bar.AddTab("Home"),
            Challenges = bar.AddTab("Challenges", [.. challenges.Alerts]),
            Settings = bar.AddTab("Settings"),
            HomeScreen = home.Screen,
            ScreensContainer = screens,
            SwipeMinDistance = ShortestSwipe * ShortestSwipe,
        });

        var shortcuts = root.Add(CreateShortcuts(home, tabs.Shop, shop.View));
        root.Add(CreateChallengesTab(tabs, shortcuts, challenges));
        return root.Add(new MainMenuView
        {
            SaveProvider = game.Providers.Save,
            Tabs = tabs,
            Pages = root.Add(CreatePages()),
            Shortcuts = shortcuts,
            Collection = root.Add(CreateCollectionTabs(tabs, shop.View)),
            PlayButton = home.Play,
            StarsCount = root.AddTopCounter("icons/star", -CounterPitch),
            SilverKeysCount = root.AddTopCounter("icons/key-silver", 0),
            GoldKeysCount = root.AddTopCounter("icons/key-gold", CounterPitch),
        });
    });

    private LevelPages CreatePages() => new()
    {
        LevelsConfig = game.Assets.Levels,
        UIProvider = game.Providers.UI,
        SaveProvider = game.Providers.Save,
        DailyProvider = game.Providers.Daily,
        LoadingProvider = game.Providers.Loading,
        OverlayProvider = game.Providers.Overlay,
    };

    private CollectionTabs CreateCollectionTabs(MenuTabs tabs, ShopView shop) => new()
    {
        LevelsConfig = game.Assets.Levels,
        AnimalConfig = game.Assets.Species.Config,
        AdsConfig = game.Assets.Ads,
        UIProvider = game.Providers.UI,
        SaveProvider = game.Providers.Save,
        AdsProvider = game.Providers.Ads,
        GachaProvider = game.Providers.Gacha,
        Tabs = tabs,
        ShopScreen = shop,
    };

    private ChallengesTab CreateChallengesTab(MenuTabs tabs, ShopShortcuts shortcuts, ChallengesView screen) => new()
    {
        UIProvider = game.Providers.UI,
        SaveProvider = game.Providers.Save,
        OverlayProvider = game.Providers.Overlay,
        TimeRushProvider = game.Providers.TimeRush,
        FairProvider = game.Providers.Fairs,
        AnimalConfig = game.Assets.Species.Config,
        Tabs = tabs,
        Shortcuts = shortcuts,
        ChallengesScreen = screen,
    };

    private ShopShortcuts CreateShortcuts(HomeTabTemplate home, NavigationButton shopTab, ShopView shop) => new()
    {
        AdsProvider = game.Providers.Ads,
        Shop = shopTab,
        ShopScreen = shop,
        AddBooster = home.AddBooster,
        WatchAds = home.WatchAds,
        NoAds = home.NoAds,
        KeysButton = home.Keys,
    };
}
