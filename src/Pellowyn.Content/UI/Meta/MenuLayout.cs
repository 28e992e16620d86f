using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Meta;

namespace Pellowyn.Content.UI.Meta;

/// <summary>The bars at the top and the bottom of every menu screen.</summary>
internal static class MenuLayout
{
    /// <summary>The height that the counters take from the top of the screen.</summary>
    public const float TopBar = 156;

    /// <summary>The height that the tab bar, with its raised tab, takes from the bottom.</summary>
    public const float TabBar = 216;

    private const float TopBarMiddle = 84;
    private const float CounterWidth = 276;
    private const float CounterHeight = 78;
    private const float LevelPageStarsX = 366;

    /// <summary>What a tab's screen has to itself.</summary>
    public static Place TabArea => Place.Fill(0, TopBar, 0, TabBar);

    /// <summary>The panel that fills a tab's area, with room above it for its ribbon.</summary>
    public static SceneObject AddTabPanel(this SceneObject area) => area.AddPlate("ui/panel", Place.Fill(18, 48, 18, 6));

    public static Label AddTopCounter(this SceneObject screen, string icon, float x) =>
        screen.AddCounter(icon, Place.Top(TopBarMiddle, x).Sized(CounterWidth, CounterHeight));

    /// <summary>The arrow in the top left corner of a page that has replaced the menu.</summary>
    public static Button AddBackButton(this SceneObject screen) =>
        screen.AddButton("Back", ButtonKind.Neutral, Place.TopLeft(108, TopBarMiddle + 6).Sized(144, 120), icon: "icons/back");

    public static LevelPageView.TopBar AddLevelPageBar(this SceneObject screen, Providers providers) =>
        new(providers.UI, providers.Save, screen.AddBackButton(), screen.AddTopCounter("icons/star", LevelPageStarsX));
}
