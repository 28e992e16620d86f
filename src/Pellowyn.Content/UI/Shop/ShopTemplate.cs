/*
 * Assembles the whole shop under a given screen box and returns it as a `Stall`. `Build` makes the
 * frame and three pages, fills each page through a helper, then makes the tabs, and finally sets
 * up one `ShopView` that ties pages, counters and banners together. The pages must be filled
 * before the tabs, because each tab's badge is fed by the alerts found on its page. Two pages are
 * advertisement offers made with `RewardedAdScaleTemplate`, and the third holds two banner cards.
 * Providers, configs and shared templates come from the `PellowynGame` passed in.
 */
using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Content.UI.Meta;
using Pellowyn.Content.UI.Victory;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;
using Pellowyn.UI.Shop;

namespace Pellowyn.Content.UI.Shop;

/// <summary>The shop: a market stall with three tabs under its awning, as a screen of the menu or hosted in a stage by its wrapper.</summary>
internal sealed class ShopTemplate(PellowynGame game)
{
    private const float AwningHeight = 160;
    /// <summary>
    /// Centre of the tab row. With tabs 108 high it spans 172 to 280, between the awning, which
    /// ends at 160, and the pages, which begin at 288. Change these numbers together.
    /// </summary>
    private const float TabsDown = 226;
    private const float TabWidth = 296;
    private const float TabHeight = 108;
    private const float HeaderHeight = 84;
    /// <summary>
    /// Distance between the centres of the two counters on the stars page. Each stands 144 from the
    /// middle, and as a capsule is 228 wide, a gap of 60 stays between them.
    /// </summary>
    private const float CounterPitch = 288;
    private static readonly Place PagePlace = Place.Fill(72, 288, 72, 60);
    private static readonly Vector2 SlideFrom = new(0, -120);

    private CachedRewardTemplate Counters => game.Templates.Counters;

    /// <summary>Makes a box that covers the screen the shop, switched off.</summary>
    public Stall Build(SceneObject screen)
    {
        // The screen is switched off before anything is put into it, and the body is a separate
        // box inside, so that the slide can move the stall without moving whatever else the screen
        // holds.
        var body = screen.Inactive().AddBox("Stall", MenuLayout.TabArea);
        body.AddTabPanel().Add(new TouchArea());
        body.AddPlate("ui/awning", Place.Top(AwningHeight / 2)).Add(new TouchArea());
        body.AddRibbon("menu.shop", Place.Top(54).Sized(516, 126), "ui/ribbon-gold");
        var bar = body.AddRow("Tabs", Place.Top(TabsDown).Sized(3 * TabWidth, TabHeight), spacing: 18);

        var (main, banners, specials) = (AddPage(body, "MainTab"), AddPage(body, "BannersTab"), AddPage(body, "SpecialsTab"));
        var hintScale = AddHintOffer(main.SceneObject);
        var (common, special) = AddBanners(banners.SceneObject);
        var starScale = AddStarOffer(specials.SceneObject);
        // The barns tab gathers four alerts, a paid and a free pull for each banner, where the
        // other tabs pass a single one. `AddTab` takes both forms through its `params` list.
        AlertView[] pullAlerts = [common.PullAlert, common.AdPullAlert, special.PullAlert, special.AdPullAlert];
        (ShopView.NavScreen Tab, AlertView Alert)[] tabs =
        [
            AddTab(bar, "Hints", "icons/hint", main, hintScale.FreeAlert),
            AddTab(bar, "Barns", "icons/key-gold", banners, pullAlerts),
            AddTab(bar, "Stars", "icons/star", specials, starScale.FreeAlert),
        ];

        var (resources, counterDown) = (game.Assets.Resources, RewardedAdScaleTemplate.CountersDown);
        // The view goes on the screen, not on the body, while the counters go on the pages they
        // serve. The two offer pages put theirs at `CountersDown`, the gap that the advertisement
        // layout leaves free; the banners page has its counter in the header.
        var view = screen.Add(new ShopView
        {
            GachaProvider = game.Providers.Gacha,
            SaveProvider = game.Providers.Save,
            Tabs = [.. tabs.Select(entry => entry.Tab)],
            TabsGroup = bar.Add(new OpacityGroup()),
            HintCounter = Counters.AddCapsule(main.SceneObject, "Hints", Place.Top(counterDown)),
            MainTabResource = resources.BoosterHint,
            AdBoosters = hintScale,
            CommonBanner = common,
            SpecialBanner = special,
            CommonBannerGroup = common.SceneObject.Add(new OpacityGroup()),
            SpecialBannerGroup = special.SceneObject.Add(new OpacityGroup()),
            PullResultTemplate = BannerPullTemplate.Create(Counters),
            StarsCounter = Counters.AddCapsule(banners.SceneObject, "Stars", Place.TopRight(132, HeaderHeight / 2)),
            BannersTabResource = resources.Star,
            AdStars = starScale,
            GoldKeyCounter = Counters.AddCapsule(specials.SceneObject, "GoldKeys", Place.Top(counterDown, CounterPitch / 2)),
            SpecialsTabResource = resources.GoldKey,
            FakeStarCounter = Counters.AddCapsule(specials.SceneObject, "Stars", Place.Top(counterDown, -CounterPitch / 2)),
            SpecialsTabAdResource = resources.Star,
            NoAvailableAds = body.AddNoAdsNotice(),
            SendsAnalytics = true,
            Animator = screen.AddSlide(body, SlideFrom),
        });
        // Tabs and badges are picked from the same array, so an index into `Alerts` matches the
        // tab at that index in the view.
        return new Stall(view, body, [.. tabs.Select(entry => entry.Alert)]);
    }

    private static ShopPage AddPage(SceneObject body, string name)
    {
        // The page's fade starts in the shown state, and the `ShopPage` that holds it is what a
        // tab later refers to.
        var page = body.AddBox(name, PagePlace);
        return page.Add(new ShopPage { Animator = page.AddFade(startsShown: true) });
    }

    private static (ShopView.NavScreen Tab, AlertView Alert) AddTab(
        SceneObject bar, string name, string icon, ShopPage page, params IReadOnlyList<AlertView> alerts)
    {
        // The selected plate covers the plain inset completely, so switching it on or off is
        // enough to change the look. It is added before the icon and the text to stay beneath
        // them.
        var button = bar.AddBareButton(name, Place.Middle.Sized(TabWidth, TabHeight));
        var face = button.Face();
        face.AddImage("ui/inset", Place.Fill());
        var selected = face.AddPlate("ui/tab-selected", Place.Fill());
        face.AddImage(icon, Place.Left(50, 3).Sized(64));
        // The name doubles as a text key: "Hints" becomes "shop.tab.hints". Renaming a tab
        // therefore needs a matching text. The invariant form keeps the key the same under any
        // system language.
        face.AddText($"shop.tab.{name}".ToLowerInvariant(), Theme.Body, 38, Place.Fill(90, 12, 18, 18));
        return (new ShopView.NavScreen(button, selected, page), face.AddCornerAlert(alerts));
    }

    private (BannerView Common, BannerView Special) AddBanners(SceneObject page)
    {
        // The header's text spans 24 to 672 from the left, and the star counter shares its line at
        // the right. The column of cards begins below, at `HeaderHeight`.
        var header = Place.TopLeft(348, HeaderHeight / 2).Sized(648, HeaderHeight);
        page.AddText("shop.barns.text", Theme.Remark, 36, header).AlignedLeft();
        var cards = page.AddColumn("Banners", Place.Fill(0, HeaderHeight, 0, 0), spacing: 0);
        var save = game.Providers.Save;
        // The names become prefixes of the buttons' names, so the two cards need different ones.
        // Both read the same save provider.
        return (cards.AddBanner("Common", "ui/ribbon-blue", save), cards.AddBanner("Special", "ui/ribbon-gold", save));
    }

    private RewardedAdScaleView AddHintOffer(SceneObject page)
    {
        // Pieces are added from back to front: first the glow, then the smaller hint icon over it,
        // which leaves a rim of light of 66 on each side.
        var picture = page.AddOfferPicture("shop/hints", "shop.hints.title", "ui/ribbon-blue");
        picture.AddImage("effects/glow", Place.At(0, 12).Sized(420));
        picture.AddPlate("icons/hint", Place.At(0, 0).Sized(288)).Bobbing();
        game.Templates.Figures.AddOnlookers(picture, "Duck", "Rabbit");
        return page.AddAdScale("shop.hints.text", game.Assets.Ads.BoosterRewards);
    }

    private RewardedAdScaleView AddStarOffer(SceneObject page)
    {
        // Built like the hint offer, but its rewards come from `StarRewards`, and its page also
        // gets a second counter, for gold keys.
        var picture = page.AddOfferPicture("shop/stars", "shop.stars.title", "ui/ribbon-purple");
        picture.AddImage("effects/glow", Place.At(0, 12).Sized(460)).Tinted(Theme.Gold);
        picture.AddImage("chests/open", Place.At(0, -12).Sized(360));
        picture.AddSparkles(Place.At(0, 36).Sized(360, 240));
        game.Templates.Figures.AddOnlookers(picture, "Pig", "Sheep");
        return page.AddAdScale("shop.stars.text", game.Assets.Ads.StarRewards);
    }

    /// <summary>A built shop: its view, the part of it that is seen, and the badges of its tabs.</summary>
    public sealed record Stall(ShopView View, SceneObject Body, IReadOnlyList<AlertView> Alerts);
}
