/*
 * Tests the main menu as a whole: moving between tabs by tap and swipe, locking the controls for a
 * tutorial, the back key, and what the home screen shows. Each test opens its own game with
 * MenuPlay, acts on it, and then compares the tappable buttons, visible texts or reported events.
 * Swipe and ButtonNames are shared helpers; the first also waits out the tab switch, so the result
 * can be checked directly after it.
 */
using System.Numerics;
using Pellowyn.Engine.Async;
using Pellowyn.Field;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.UI.Meta;

namespace Pellowyn.Tests.Game.UI.Meta;

public sealed class MainMenuTests
{
    [Fact]
    public void SwipesWalkAlongTheTabsAndStopAtTheEnd()
    {
        using var game = MenuPlay.Open();
        var tabs = game.Find<MenuTabs>()!;
        (float Rightwards, NavigationButton Reached)[] walk =
        [
            (100, tabs.Home), (400, tabs.Bestiary), (400, tabs.Shop), (400, tabs.Shop), (-400, tabs.Bestiary), (-400, tabs.Home),
        ];
        foreach (var (rightwards, reached) in walk)
        {
            Swipe(game, rightwards);
            Assert.True(tabs.IsShowing(reached));
        }
    }

    [Fact]
    public void AScreenIsMadeWhenItsTabIsFirstOpenedAndThenKept()
    {
        using var game = MenuPlay.Open();
        var tabs = game.Find<MenuTabs>()!;
        Assert.Null(tabs.FindScreen(tabs.Settings));
        game.Press("SettingsTab");
        var settings = tabs.FindScreen(tabs.Settings);

        game.Press("HomeTab");
        Assert.True(game.CanTap("MainMenuView/Play"));
        // The settings screen still exists here, but its controls must not take taps while another
        // tab is shown.
        Assert.False(game.CanTap("Sound"));

        game.Press("SettingsTab");
        Assert.Same(settings, tabs.FindScreen(tabs.Settings));
        Assert.False(game.CanTap("Play"));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void ATabPressedDuringASwitchIsOpenedAfterIt()
    {
        using var game = MenuPlay.Open();
        // The second tap follows with no wait, so it falls within the switch begun by the first.
        game.Tap("SettingsTab");
        game.Tap("HomeTab");
        game.Wait(2);

        Assert.True(game.CanTap("Play"));
        Assert.Null(game.Find<Pellowyn.UI.Settings.SettingsView>());
    }

    [Fact]
    public void ATutorialCanLeadToOneTabAndGiveEveryControlBack()
    {
        using var game = MenuPlay.Open();
        var (menu, tabs) = (game.Find<MainMenuView>()!, game.Find<MenuTabs>()!);
        var controls = ButtonNames(game);

        menu.SetHomeButtonsEnabled(false);
        menu.DisableNavigation();
        menu.ForceToScreen(tabs.Settings);
        var arrival = menu.AwaitForScreen(tabs.Settings, default).Share();
        // A swipe of this length would normally reach the next tab. Under the lock it must move
        // nothing, and so the awaited arrival stays incomplete.
        Swipe(game, 400);
        Assert.Equal(["MainMenuView/Keys", "MainMenuView/SettingsTab"], ButtonNames(game));
        Assert.False(arrival.IsComplete);

        game.Press("SettingsTab");
        Assert.True(arrival.IsComplete);

        // Navigation has to be given back before HomeTab is pressed, for until then that tab is
        // locked.
        menu.EnableNavigation();
        menu.SetHomeButtonsEnabled(true);
        game.Press("HomeTab");
        Assert.Equal(controls, ButtonNames(game));
    }

    [Fact]
    public void BackLeavesALevelPageAndQuitsOnlyASecondLater()
    {
        using var game = MenuPlay.Open();
        game.Press("Play");
        game.Back();
        // Pressed straight after the first, this one is ignored, so a quick double press can't
        // quit the game by accident.
        game.Back();
        Assert.True(game.CanTap("Play"));
        Assert.False(game.Device.HasQuit);

        game.Wait(1);
        game.Back();
        Assert.True(game.Device.HasQuit);
    }

    [Fact]
    public void TheHomeScreenFollowsTheBalanceAndTheEndOfAdvertisements()
    {
        using var game = MenuPlay.Open(passedLevels: 4, player => player.Stars.Value = 17);
        Assert.Contains("Level 5", game.Texts);
        Assert.Contains("17", game.Texts);
        Assert.True(game.CanTap("NoAds"));

        (game.Player.SilverKeys.Value, game.Player.GoldKeys.Value) = (23, 41);
        // No step is taken between these changes and the checks, so the screen has to follow the
        // values at once.
        game.Providers.Ads.Get().NoAds.Value = true;
        Assert.Contains("23", game.Texts);
        Assert.Contains("41", game.Texts);
        Assert.False(game.CanTap("NoAds"));
    }

    [Fact]
    public void TheSignStopsAtTheLastLevel()
    {
        // One past the passed levels would be 97, but the sign has to stay at 96.
        using var game = MenuPlay.Open(passedLevels: 96);
        Assert.Contains("Level 96", game.Texts);
    }

    [Fact]
    public void EachShortcutOpensItsPageOfTheShopAndTheGiftsTheLastOne()
    {
        using var game = MenuPlay.Open();
        game.Press("NoAds", "HomeTab", "Keys", "HomeTab", "Gifts", "HomeTab", "Boosters");

        // Keys opens the banners, and Gifts returns to them as the page last open, which is why
        // BannersTab stands twice. The filter drops windows that aren't shop pages.
        Assert.Equal(
            ["SpecialsTab", "BannersTab", "BannersTab", "MainTab"],
            game.Reported("windowOpened", "windowName").Where(name => name.EndsWith("Tab", StringComparison.Ordinal)));
    }

    [Fact]
    public void OnlyOwnedAnimalsRunAcrossAndEachIsGoneAfterwards()
    {
        using var game = MenuPlay.Open();
        Dictionary<AnimalView, float> lastSeenAt = [];
        // Runs after each step and overwrites the animal's horizontal position, so the last one
        // remains after the animal is gone.
        game.AfterStep = () => game.Runtime.World.FindAll<AnimalView>().ToList().ForEach(animal =>
            lastSeenAt[animal] = game.Providers.Camera.Get().Camera.WorldToScreenPoint(animal.Transform.Position).X);
        game.Wait(40);

        Assert.Equal(["Duck", "Pig", "Rabbit"], lastSeenAt.Keys.Select(animal => animal.Animal.AssetName).Distinct().Order());
        Assert.InRange(lastSeenAt.Keys.Count(animal => animal.IsAlive), 1, 2);
        // An animal that is gone must have been seen last beyond the right edge, not removed in
        // plain view.
        Assert.All(lastSeenAt.Where(run => !run.Key.IsAlive), run => Assert.True(run.Value > Pellowyn.Engine.Screen.Width));
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Sorted, so that two lists can be compared whatever order the buttons are found in.
    /// </summary>
    private static string[] ButtonNames(HeadlessGame game) => [.. game.Buttons.Select(button => button.Name).Order()];

    private static void Swipe(HeadlessGame game, float rightwards)
    {
        var start = new ScreenPoint(540, 90);
        game.Swipe(start, start + new Vector2(rightwards, 0));
        game.Wait(1.5);
    }
}
