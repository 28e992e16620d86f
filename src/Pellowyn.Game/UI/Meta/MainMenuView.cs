using Pellowyn.Abstract;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Settings;

namespace Pellowyn.UI.Meta;

/// <summary>The root screen of the menu scene: five tabs, the player's counters and the way to the level pages.</summary>
public sealed class MainMenuView : View
{
    /// <summary>Keeps the back press that closed a level page from also closing the game.</summary>
    private const float EscapeCooldown = 1;

    private float _escapeCooldown;

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required MenuTabs Tabs { private get; init; }

    public required LevelPages Pages { private get; init; }

    public required ShopShortcuts Shortcuts { private get; init; }

    public required CollectionTabs Collection { private get; init; }

    public required Button PlayButton { get; init; }

    public required Label StarsCount { private get; init; }

    public required Label SilverKeysCount { private get; init; }

    public required Label GoldKeysCount { private get; init; }

    public NavigationButton ShopButton => Tabs.Shop;

    public NavigationButton BestiaryButton => Tabs.Bestiary;

    public NavigationButton HomeButton => Tabs.Home;

    public NavigationButton ChallengesButton => Tabs.Challenges;

    /// <inheritdoc cref="CollectionTabs.LastUnlockedSkin"/>
    public BestiaryEntryView? LastUnlockedSkin
    {
        get => Collection.LastUnlockedSkin;
        set => Collection.LastUnlockedSkin = value;
    }

    public override ValueTask Show()
    {
        _escapeCooldown = EscapeCooldown;
        SetActive(true);
        return ValueTask.CompletedTask;
    }

    public override ValueTask Hide()
    {
        SetActive(false);
        return ValueTask.CompletedTask;
    }

    /// <summary>Replaces the menu by the mode's page of levels, if it has one.</summary>
    public void OpenLevelsMenu(LevelMode levelMode)
    {
        if (Pages.Find(levelMode) is { } page)
        {
            page.Show().Forget();
            Hide().Forget();
        }
    }

    public void DisableNavigation() => SetNavigationEnabled(false);

    public void EnableNavigation() => SetNavigationEnabled(true);

    /// <summary>Leaves one tab to press and stops swipes.</summary>
    public void ForceToScreen(NavigationButton targetScreen) => Tabs.Allow(tab => tab == targetScreen);

    /// <summary>Waits until the tab's screen exists and is shown.</summary>
    public async ValueTask AwaitForScreen(NavigationButton targetScreen, CancellationToken token)
    {
        await Wait.Until(() => Tabs.FindScreen(targetScreen) is not null, token);
        await Tabs.FindScreen(targetScreen)!.State.When(ViewState.Shown).FirstAsync(token);
    }

    public void SetHomeButtonsEnabled(bool isEnabled)
    {
        PlayButton.IsInteractable = isEnabled;
        Shortcuts.SetEnabled(isEnabled);
    }

    protected override void OnCreated()
    {
        PlayButton.SubscribeAfterSound(() => OpenLevelsMenu(LevelMode.Normal)).AddTo(this);
        Tabs.AttachOnDemand<SettingsView>(Tabs.Settings, settings => settings.CanCloseApp = true);

        var player = SaveProvider.Get().Data;
        StarsCount.Follow(player.Stars);
        SilverKeysCount.Follow(player.SilverKeys);
        GoldKeysCount.Follow(player.GoldKeys);
    }

    protected override void OnFrame()
    {
        _escapeCooldown = Math.Max(0, _escapeCooldown - Clock.Delta);

        // The other tabs' screens answer the back key themselves.
        var isOwnScreen = Tabs.IsShowing(HomeButton) || Tabs.IsShowing(ChallengesButton);
        if (InputState.Current.IsBackHeld && _escapeCooldown <= 0 && isOwnScreen)
        {
            Device.Current.Quit();
        }
    }

    private void SetNavigationEnabled(bool isEnabled)
    {
        Shortcuts.SetEnabled(isEnabled);
        Tabs.Allow(_ => isEnabled);
    }
}
