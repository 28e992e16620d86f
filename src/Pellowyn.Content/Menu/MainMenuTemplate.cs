using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Meta;

namespace Pellowyn.Content.Menu;

/// <summary>The main menu: the tabs' screens, with the counters above and the tab bar below them.</summary>
internal sealed class MainMenuTemplate(PellowynGame game)
{
    private const float CounterPitch = 336;
    private const float ShortestSwipe = 150;

    public Template<MainMenuView> Menu => new(root =>
    {
        var screens = root.AsScreen().AddBox("Screens", Place.Fill());
        var home = new HomeTemplate(screens);

        var bar = root.AddTabBar();
        var tabs = root.Add(new MenuTabs
        {
            UIProvider = game.Providers.UI,
            Shop = bar.AddTab("Shop"),
            Bestiary = bar.AddTab("Bestiary"),
            Home = bar.AddTab("Home"),
            Challenges = bar.AddTab("Challenges"),
            Settings = bar.AddTab("Settings"),
            HomeScreen = home.Screen,
            ScreensContainer = screens,
            SwipeMinDistance = ShortestSwipe * ShortestSwipe,
        });

        return root.Add(new MainMenuView
        {
            SaveProvider = game.Providers.Save,
            Tabs = tabs,
            Pages = root.Add(CreatePages()),
            Shortcuts = root.Add(CreateShortcuts(home, tabs.Shop)),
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
        LoadingProvider = game.Providers.Loading,
        OverlayProvider = game.Providers.Overlay,
    };

    private ShopShortcuts CreateShortcuts(HomeTemplate home, NavigationButton shop) => new()
    {
        AdsProvider = game.Providers.Ads,
        Shop = shop,
        AddBooster = home.AddBooster,
        WatchAds = home.WatchAds,
        NoAds = home.NoAds,
        KeysButton = home.Keys,
    };
}
