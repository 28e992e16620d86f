/*
 * Attaches the shop and bestiary tabs and carries the player from a pulled skin to its bestiary
 * card. The shop screen is set up at once, while the bestiary gets its model only in a callback
 * handed to the tabs for when its screen is needed. That is why the way from a pull first clicks
 * the tab and then waits for the screen before it touches a card. The bestiary tab's alert follows
 * the new-animal and new-skin flags in the save, which the same path clears at its end.
 */
using Pellowyn.Abstract;
using Pellowyn.Ads.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Gacha.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Shop;

namespace Pellowyn.UI.Meta;

/// <summary>Sets up the menu's shop and bestiary tabs, and leads from a skin pulled in one to its card in the other.</summary>
public sealed class CollectionTabs : Component
{
    public required LevelsConfig LevelsConfig { private get; init; }

    public required AnimalConfig AnimalConfig { private get; init; }

    public required AdsConfig AdsConfig { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IAdsService> AdsProvider { private get; init; }

    public required IProvider<IGachaService> GachaProvider { private get; init; }

    public required MenuTabs Tabs { private get; init; }

    public required ShopView ShopScreen { private get; init; }

    /// <summary>The card that was last opened for a pulled skin.</summary>
    public BestiaryEntryView? LastUnlockedSkin { get; set; }

    private ISaveService SaveService => SaveProvider.Get();

    protected override void OnCreated()
    {
        InitShop();
        Tabs.AttachOnDemand<BestiaryView>(Tabs.Bestiary, InitBestiary);
        BindBestiaryAlert();
        // The alert is bound to the animals that are unlocked at the time of binding, so a pull
        // that brings a new animal has to bind it afresh.
        GachaProvider.Get().PullResult.Where(result => result.IsNewAnimal).Subscribe(_ => BindBestiaryAlert()).AddTo(this);
    }

    private void InitShop()
    {
        Tabs.Attach(Tabs.Shop, ShopScreen);
        UIProvider.Get().RegisterView(ShopScreen);
        // The model is tied to this component's lifetime, as is the subscription below, so both
        // end with the menu.
        ShopScreen.Initialize(new ShopViewModel(AdsConfig, SaveService, AdsProvider.Get(), isInsideWrapper: false).AddTo(this));
        ShopScreen.OpenBestiaryEntry.Subscribe(skin => OpenBestiaryFromPull(skin).Forget()).AddTo(this);
        ShopScreen.CanCloseApp = true;
    }

    private void InitBestiary(BestiaryView bestiary)
    {
        var model = new BestiaryViewModel(AnimalConfig.Animals, LevelsConfig, SaveService, GachaProvider.Get());
        bestiary.Initialize(model.AddTo(this));
    }

    private void BindBestiaryAlert()
    {
        // Clearing first keeps a repeated call from binding the same animal twice.
        Tabs.Bestiary.Alert?.UnbindAll();
        foreach (var animal in SaveService.Data.UnlockedAnimals.Values)
        {
            // Either flag is enough: an animal already seen (false) that has gained a skin (true)
            // gives true.
            Tabs.Bestiary.Alert?.Bind(animal.IsNewAnimal.CombineLatest(animal.HasNewSkin, (isNew, hasNew) => isNew || hasNew));
        }
    }

    /// <summary>
    /// Clicks the bestiary tab, waits for its screen, opens the skin's card and only then clears
    /// the animal's flags and saves. The skin needs a card in the bestiary and its animal an entry
    /// in the save, or the lookups throw.
    /// </summary>
    private async ValueTask OpenBestiaryFromPull(AnimalSkin skin)
    {
        Tabs.Bestiary.Click();
        // On a first visit the screen may not exist right after the click. The token ends the wait
        // if this component is destroyed meanwhile.
        await Wait.Until(() => Tabs.FindScreen(Tabs.Bestiary) is not null, DestroyToken);
        var bestiary = (BestiaryView)Tabs.FindScreen(Tabs.Bestiary)!;
        LastUnlockedSkin = bestiary.Views.First(card => card.Skin == skin);
        bestiary.OpenEntry(LastUnlockedSkin);

        var animal = SaveService.Data.UnlockedAnimals[skin.Animal];
        // Both flags belong to the animal, not to the skin, so opening this one card also puts out
        // the mark for its other new skins.
        animal.IsNewAnimal.Value = false;
        animal.HasNewSkin.Value = false;
        SaveService.Save();
    }
}
