using Pellowyn.Abstract;
using Pellowyn.Ads.Abstract;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Shop;

namespace Pellowyn.UI.Meta;

/// <summary>The home screen's four buttons that lead into the shop.</summary>
public sealed class ShopShortcuts : Component
{
    public required IProvider<IAdsService> AdsProvider { private get; init; }

    /// <summary>The shop's button in the tab bar.</summary>
    public required NavigationButton Shop { private get; init; }

    public required ShopView ShopScreen { private get; init; }

    public required Button AddBooster { private get; init; }

    public required Button WatchAds { private get; init; }

    public required Button NoAds { private get; init; }

    public required Button KeysButton { private get; init; }

    /// <summary>Switches every shortcut but the keys.</summary>
    public void SetEnabled(bool isEnabled) =>
        AddBooster.IsInteractable = WatchAds.IsInteractable = NoAds.IsInteractable = isEnabled;

    /// <summary>Switches to the shop, which opens on that tab of its own.</summary>
    public void OpenShop(int tab)
    {
        ShopScreen.OpenTab(tab);
        Shop.Click();
    }

    protected override void OnCreated()
    {
        AddBooster.SubscribeAfterSound(() => OpenShop(ShopTab.Main)).AddTo(this);
        WatchAds.SubscribeAfterSound(Shop.Click).AddTo(this);
        KeysButton.Clicks.Subscribe(() => OpenShop(ShopTab.Banners)).AddTo(this);
        NoAds.SubscribeAfterSound(() => OpenShop(ShopTab.Specials)).AddTo(this);
        AdsProvider.Get().NoAds.When(true).Subscribe(() => NoAds.SetActive(false)).AddTo(this);
    }
}
