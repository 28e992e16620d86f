/*
 * Carries the player from the victory screen through the bestiary, the shop, a free pull, the new
 * skin and the challenges to the start of a level. Run awaits these legs in a fixed order, each
 * leaving the screen that the next one starts from, and passes on the main menu that LeaveVictory
 * has found. Changes to views are handed to _escort together with the action that undoes them, and
 * waits go through it or its token. Disposing it, at the end of Run, on a restart or on an
 * unexpected scene load, ends the tour and destroys this object.
 */
using System.Numerics;
using Pellowyn.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;
using Pellowyn.Tutorial.Abstract;
using Pellowyn.UI;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Gameplay;
using Pellowyn.UI.Meta;
using Pellowyn.UI.Overlays.Abstract;
using Pellowyn.UI.Shop;
using Pellowyn.UI.Victory;

namespace Pellowyn.Tutorial;

/// <summary>Once its stage is passed, leads the player through the menus, one forced tap at a time, and back to play.</summary>
public sealed class GlobalTutorial : TutorialBase
{
    private const float KeyFlightSeconds = 1;
    private const float KeyFadeSeconds = 0.25f;
    private static readonly Vector2 KeyStart = new(-200, 500);

    private readonly Escort _escort = new();
    private TutorialView _view = null!;
    /// <summary>
    /// Ends the tour on a level reset; dropped in LeaveVictory once the player is sent home.
    /// </summary>
    private IDisposable? _endsOnLeaving;

    public required LevelsConfig LevelsConfig { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<ILoadingService> LoadingProvider { private get; init; }

    public required IProvider<ILevelStateService> StateProvider { private get; init; }

    public required IProvider<IOverlayService> OverlayProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required LocalizedString BestiaryText { private get; init; }

    public required LocalizedString SpendKeysText { private get; init; }

    public required LocalizedString ChangeSkinsText { private get; init; }

    public required LocalizedString PlayChallengesText { private get; init; }

    /// <summary>The picture of the key that flies to the pull button.</summary>
    public required ITemplate<OpacityGroup> FreeKeyPrefab { private get; init; }

    public required Resource GoldKey { private get; init; }

    private CancellationToken Token => _escort.Token;

    public override void SetView(TutorialView view)
    {
        _view = view;
        view.SetText(null);
        OverlayProvider.Get().AddToOverlay(view.Transform);
        // The view sits on the overlay and not under this object, so it needs a destroy of its
        // own.
        _escort.Borrow(view, view.SceneObject.Destroy);
    }

    public override async ValueTask Run()
    {
        // Disposes the escort however Run ends, and with it goes this object, through the callback
        // set in OnCreated.
        using var ending = _escort;
        await StateProvider.Get().State.When(LevelStatus.Passed).FirstAsync(Token);
        Report("start");

        var menu = await LeaveVictory();
        await VisitBestiary(menu);
        var shop = await VisitShop(menu);
        await PullWithFreeKey(shop);
        // When the pull offers no way to the bestiary the tour stops here, and "complete" is not
        // reported.
        if (await FollowPullToBestiary(menu))
        {
            await PutOnNewSkin(menu);
            await VisitChallenges(menu);
            await StartLevel(menu);
        }
    }

    protected override void OnCreated()
    {
        _escort.AddTo(this).AddDisposeCallback(SceneObject.Destroy);

        // A restart counts as leaving too: the stage then starts a tour of its own.
        _endsOnLeaving = LoadingProvider.Get().ResetLevel.Subscribe(_escort.Dispose).AddTo(_escort);
    }

    /// <summary>
    /// The tour starts in the level's scene and goes on in the menu's, so the object has to outlive
    /// the change.
    /// </summary>
    protected override void OnFirstFrame() => SceneObject.KeepAcrossScenes();

    protected override void OnFrame() => _escort.Watch();

    private static void Report(string step) => TutorialSteps.Report("gacha", step);

    private async ValueTask<MainMenuView> LeaveVictory()
    {
        var victory = await FindView<VictoryView>();
        var home = victory.GetHomeButton();
        victory.ForceToHome();
        // Locked until the victory screen has come to rest, so the button cannot be pressed before
        // the hand is there.
        home.IsInteractable = false;
        _escort.Borrow(home, () => home.IsInteractable = true);

        // The celebration's popups wait for the player.
        await _escort.Await(UntilShown(victory), () => victory.IsAlive);
        Report("1");

        // The end of the celebration has unlocked the shop, which would open beneath the hand.
        victory.ForceToHome();
        // From here on a level reset no longer ends the tour.
        _endsOnLeaving?.Dispose();
        home.IsInteractable = true;
        _view.PointAt(home.Transform);

        // The pause popup offers other ways out.
        using (LoadingProvider.Get().SceneLoaded.Subscribe(_escort.Dispose))
        {
            // A scene load before the press means that another way out was taken, and ends the
            // tour. The subscription is gone once the press has come, so the load that follows it
            // does not.
            await _escort.AwaitClick(home);
        }

        Report("2");

        _view.SetActive(false);
        await _escort.Expect(LoadingProvider.Get().SceneLoaded.FirstAsync(Token).WithoutResult());
        var menu = await FindView<MainMenuView>();
        menu.SetHomeButtonsEnabled(false);
        menu.DisableNavigation();
        _escort.Borrow(menu, menu.EnableNavigation);
        _escort.Borrow(menu, () => menu.SetHomeButtonsEnabled(true));
        // The locks above are set before this wait, so the menu does not lie open while the
        // overlay clears.
        await _escort.Expect(OverlayProvider.Get().IsOverlayEnabled.When(false).FirstAsync(Token).WithoutResult());
        return menu;
    }

    private async ValueTask VisitBestiary(MainMenuView menu)
    {
        _view.FlipPointer(returnToOriginal: false);
        await LeadToTab(menu, menu.BestiaryButton, text: null);
        await UntilOpen(menu, menu.BestiaryButton);
        Report("3");
    }

    private async ValueTask<ShopView> VisitShop(MainMenuView menu)
    {
        var shop = await FindView<ShopView>();
        // Set before the tab is pressed, so that the shop opens at the banners with its controls
        // already locked.
        shop.OpenTab(ShopTab.Banners);
        shop.SetControlsEnabled(false);
        _escort.Borrow(shop, () => shop.SetControlsEnabled(true));
        await LeadToTab(menu, menu.ShopButton, BestiaryText);

        // The tab would lead away from the new skin later on.
        menu.DisableNavigation();
        await UntilOpen(menu, menu.ShopButton);
        Report("4");
        return shop;
    }

    private async ValueTask PullWithFreeKey(ShopView shop)
    {
        // LeadToTab has hidden the view, and the key is made as its child, so the view has to be
        // shown before the flight.
        _view.SetActive(true);
        _view.HidePointer();
        _view.SetText(null);
        await _escort.Expect(FlyKeyTo(shop.SpecialBannerButton.Transform).WaitAsync(Token));

        // Comes after the flight, whose last step hands over the gold key.
        shop.ForceToPull();
        _view.MoveTextToCenter();
        _view.FlipPointer(returnToOriginal: true);
        await LeadTo(shop.SpecialBannerButton, SpendKeysText);
        Report("5");
    }

    /// <summary>
    /// The pause of 1 - 0.25 = 0.75 seconds makes the fade end together with the flight, at 1
    /// second. The picture is then destroyed and one gold key is received. The target's position is
    /// read once, when the sequence is built, so the button must be in its place by then.
    /// </summary>
    private Sequence FlyKeyTo(Transform target)
    {
        var key = FreeKeyPrefab.Instantiate(_view.SceneObject);
        key.Transform.LocalPosition = KeyStart;
        var fading = new Sequence(SceneObject)
            .AppendPause(KeyFlightSeconds - KeyFadeSeconds)
            .Append(key.FadeTo(0, KeyFadeSeconds));
        return new Sequence(SceneObject)
            .Append(key.Transform.MoveTo(target.Position, KeyFlightSeconds).Eased(Ease.InOutCubic))
            .Join(fading)
            .Append(key.SceneObject.Destroy)
            .Append(() => GoldKey.Receive(1));
    }

    /// <returns>False when the pull gave something that leads nowhere, such as a pack of boosters.</returns>
    private async ValueTask<bool> FollowPullToBestiary(MainMenuView menu)
    {
        var result = await _escort.Find(() => Runtime.Current.World.FindAll<BannerPullView>().FirstOrDefault());
        // Checked before the close button is locked, so a pull that leads nowhere can still be
        // closed.
        if (!result.ToBestiaryBtn.SceneObject.IsActive)
        {
            return false;
        }

        result.CloseBtn.IsInteractable = false;
        _escort.Borrow(result, () => result.CloseBtn.IsInteractable = true);

        // The button can be pressed before the popup has come to rest and the hand is there.
        using (result.State.When(ViewState.Shown).Take(1).Subscribe(() => PointAt(result.ToBestiaryBtn.Transform, text: null)))
        {
            // Leaving the block drops the subscription, so a popup that comes to rest after the
            // press does not bring the hand back.
            await _escort.AwaitClick(result.ToBestiaryBtn);
        }

        _view.SetActive(false);
        await UntilOpen(menu, menu.BestiaryButton);
        Report("6");
        return true;
    }

    private async ValueTask PutOnNewSkin(MainMenuView menu)
    {
        var card = await _escort.Find(() => menu.LastUnlockedSkin);
        var bestiary = await FindView<BestiaryView>();
        bestiary.SetBackButtonEnabled(false);
        _escort.Borrow(bestiary, () => bestiary.SetBackButtonEnabled(true));
        _view.MoveTextUp();
        await LeadTo(card.EntryButton, ChangeSkinsText);
        Report("7");
    }

    private async ValueTask VisitChallenges(MainMenuView menu)
    {
        _view.FlipPointer(returnToOriginal: false);
        await LeadToTab(menu, menu.ChallengesButton, text: null);
        var challenges = await FindView<ChallengesView>();
        // Locked before the screen has opened, as the tour goes on from here to the home tab.
        challenges.SetInteractionEnabled(false);
        _escort.Borrow(challenges, () => challenges.SetInteractionEnabled(true));
        await UntilOpen(menu, menu.ChallengesButton);
        Report("8");

        challenges.PingRewardIcons();
        _view.MoveTextDown();
        await LeadToTab(menu, menu.HomeButton, PlayChallengesText);
        await UntilOpen(menu, menu.HomeButton);
    }

    private async ValueTask StartLevel(MainMenuView menu)
    {
        // The home buttons have been off since LeaveVictory; this one alone is turned back on.
        menu.PlayButton.IsInteractable = true;
        _view.FlipPointer(returnToOriginal: true);

        // The keys shortcut is never locked, and whoever takes it leaves the play button behind.
        using (menu.ShopButton.OnClick.Subscribe(_ => _escort.Dispose()))
        {
            await LeadTo(menu.PlayButton, text: null);
        }

        Report("9");

        // The stage's star has opened the next level, so the unfinished one is the last but one.
        var openLevels = SaveProvider.Get().Data.GetProgress(LevelMode.Normal).Count;
        // Takes the last entry and steps back by one after the conversion. With 6 entries the last
        // index is 5; if its local index is 5 too, level is 4.
        var level = LevelsConfig.GetLocalLevelIndex(openLevels - 1) - 1;

        // Locked before it comes in, or a quick hand could turn the page or start another level.
        var chapters = await FindView<ChaptersListView>();
        chapters.ForceToLevel(level);
        _escort.Borrow(chapters, chapters.DisableLock);
        await _escort.Expect(UntilShown(chapters));
        // Brings the entries to their places before the hand is pointed at one of them.
        Layout.Rebuild(chapters.SceneObject);
        var entry = await _escort.Find(() => chapters.GetLevel(level)?.SceneObject.Find<LevelMenuEntryView>());
        await LeadTo(entry.LoadButton, text: null);
        Report("complete");
    }

    /// <summary>
    /// GetView gives null while the view does not exist, so the search is left to the escort, which
    /// waits for it.
    /// </summary>
    private ValueTask<T> FindView<T>()
        where T : View => _escort.Find(UIProvider.Get().GetView<T>);

    private ValueTask UntilShown(View view) => view.State.When(ViewState.Shown).FirstAsync(Token).WithoutResult();

    private ValueTask UntilOpen(MainMenuView menu, NavigationButton tab) => _escort.Expect(menu.AwaitForScreen(tab, Token));

    private void PointAt(Transform target, LocalizedString? text)
    {
        // The view is hidden after a press, so it has to be shown again first.
        _view.SetActive(true);
        _view.SetText(text);
        _view.PointAt(target);
    }

    /// <summary>Points at the button until it is pressed.</summary>
    private async ValueTask LeadTo(Button button, LocalizedString? text)
    {
        PointAt(button.Transform, text);
        await _escort.AwaitClick(button);
        _view.SetActive(false);
    }

    /// <summary>Leaves only this tab to press, and points at it until it is pressed.</summary>
    private async ValueTask LeadToTab(MainMenuView menu, NavigationButton tab, LocalizedString? text)
    {
        // The other tabs stay locked after the press, until a later call changes that or the
        // escort undoes it.
        menu.ForceToScreen(tab);
        PointAt(tab.Transform, text);
        await _escort.Await(tab.OnClick.FirstAsync(Token).WithoutResult(), () => tab.IsRunning);
        _view.SetActive(false);
    }
}
