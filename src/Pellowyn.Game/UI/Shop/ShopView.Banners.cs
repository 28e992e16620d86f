using Pellowyn.Abstract;
using Pellowyn.Ads;
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.Gacha.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save;

namespace Pellowyn.UI.Shop;

// The banners tab: it turns the cards' requests into payments and pulls.
public sealed partial class ShopView
{
    private readonly TaskSubject<AnimalSkin> _openBestiaryEntry = new();

    public required IProvider<IGachaService> GachaProvider { private get; init; }

    public required BannerView CommonBanner { private get; init; }

    public required BannerView SpecialBanner { private get; init; }

    public required OpacityGroup CommonBannerGroup { private get; init; }

    public required OpacityGroup SpecialBannerGroup { private get; init; }

    public required ITemplate<BannerPullView> PullResultTemplate { private get; init; }

    public Button SpecialBannerButton => SpecialBanner.PullButton;

    /// <summary>The pulled skin, each time the player asks to see it in the bestiary.</summary>
    public IAsyncEnumerable<AnimalSkin> OpenBestiaryEntry => _openBestiaryEntry;

    /// <summary>Switches the special banner's card on, whatever the other controls are.</summary>
    public void ForceToPull() => SpecialBannerGroup.IsInteractable = true;

    private static void ReportPayment(BannerConfig banner, string currency, string price, bool isSuccess) =>
        AnalyticsController.Instance.TrackEvent(Constants.BannerPay, new()
        {
            ["barnType"] = banner.Type.ToString(),
            ["currency"] = currency,
            ["price"] = price,
            ["isSuccess"] = isSuccess.ToString(),
        });

    private void InitializeBannersTab()
    {
        InitializeBanner(CommonBanner, GachaProvider.Get().CommonBannerConfig);
        InitializeBanner(SpecialBanner, GachaProvider.Get().SpecialBannerConfig);
        StarsCounter.Initialize(ViewModel.GetResourceViewModel(BannersTabResource));
    }

    private void InitializeBanner(BannerView card, BannerConfig config)
    {
        card.Initialize(config);
        card.RequestPull.Subscribe(banner => PullForPrice(card, banner)).AddTo(this);
        card.RequestAdPull.Subscribe(banner => PullForAd(card, banner).Forget()).AddTo(this);
    }

    private void PullForPrice(BannerView card, BannerConfig banner)
    {
        var isPaid = GachaProvider.Get().TryPayForPull(banner, out var currency, out var price);
        ReportPayment(banner, currency, price.ToText(), isPaid);
        if (isPaid)
        {
            PullInBanner(card, banner);
        }
        else
        {
            Tabs[ShopTab.Specials].Button.Click();
        }
    }

    private async ValueTask PullForAd(BannerView card, BannerConfig banner)
    {
        var result = await AdReport.Around(
            ViewModel.TryWatchAdForPull,
            new() { ["placement"] = "barn" },
            reportsEarlyClose: false,
            notLoadedReason: "adNotLoaded");
        if (result == AdResult.Success)
        {
            var adPulls = SaveProvider.Get().Data.BannerAdsTime[banner.AssetName];
            Counts.Add(adPulls.Count, 1);
            adPulls.Timestamp = Clock.Now;
            ReportPayment(banner, currency: "ad", price: "", isSuccess: true);
            PullInBanner(card, banner);
        }
        else if (result == AdResult.NotLoaded)
        {
            NoAvailableAds.Display();
        }
    }

    private void PullInBanner(BannerView card, BannerConfig banner)
    {
        var result = GachaProvider.Get().Pull(banner);
        card.TryComplete(banner);

        var popup = PullResultTemplate.Instantiate(SceneObject.FindInParents<Canvas>()?.SceneObject);
        popup.Initialize(new BannerPullViewModel(result, isBestiaryRedirectAllowed: !ViewModel.IsInsideWrapper));
        if (result.Skin is { } skin)
        {
            popup.ToBestiaryBtn.Clicks.Subscribe(() => _openBestiaryEntry.OnNext(skin)).AddTo(popup);
        }

        popup.Show().Forget();
    }
}
