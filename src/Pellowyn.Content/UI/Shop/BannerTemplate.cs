/*
 * Lays out one banner card and wires its parts into a `BannerView`, which gets the save provider,
 * the buttons, the alerts and the sprites of the currencies. The card stacks a picture, a line of
 * text and a row of buttons at fixed offsets, so a change to one size moves the room left for the
 * others. The currency icon and the price are left blank here for the view to fill. `ShopTemplate`
 * calls `AddBanner` once per banner and collects the alerts for the badge of a tab.
 */
using Pellowyn.Abstract;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Shop;

namespace Pellowyn.Content.UI.Shop;

/// <summary>A banner's card: its picture under a title, a line about it, and the buttons of a pull.</summary>
internal static class BannerTemplate
{
    private const float Width = 840;
    private const float Height = 558;
    private const float PictureHeight = 336;
    private const float ButtonHeight = 114;
    private const float PullWidth = 516;
    private const float AdWidth = 300;
    private const float PriceWidth = 228;
    /// <summary>The price line when nothing pays for a pull: plain red, which reads on the wooden plate.</summary>
    private static readonly Color TooExpensive = new(1, 0, 0);

    /// <param name="name">"Common" gives the buttons "CommonPull", "CommonAd" and "CommonInfo".</param>
    public static BannerView AddBanner(this SceneObject parent, string name, string ribbon, IProvider<ISaveService> save)
    {
        var card = parent.AddBox(name, Place.Middle.Sized(Width, Height));
        // Places name the centre of a box, hence the half height: 36 + 168 puts the centre at 204,
        // so the picture spans 36 to 372 from the card's top.
        var picture = card.AddBox("Picture", Place.Top(36 + (PictureHeight / 2)).Sized(Width, PictureHeight));
        var info = picture.AddBareButton($"{name}Info", Place.TopRight(66, 66).Sized(108));
        info.Face().AddImage("icons/info", Place.Fill(12));
        var bubble = picture.AddPlate("ui/bubble", Place.At(0, -30).Sized(720, 168));

        // The spacing is what the two buttons leave of the width: 840 - 516 - 300 = 24. Widening a
        // button narrows the gap, and past 840 in total it would turn negative.
        var row = card.AddRow(
            "Buttons", Place.Bottom(12 + (ButtonHeight / 2)).Sized(Width, ButtonHeight), Width - PullWidth - AdWidth);
        var pull = row.AddButton($"{name}Pull", ButtonKind.Cost, Place.Middle.Sized(PullWidth, ButtonHeight));
        // The right margin of 258 keeps the text clear of the price plate, which takes up 22 to
        // 250 from the right edge of the face.
        pull.Face().AddText("banner.open", Theme.Title, 48, Place.Fill(24, 8, PriceWidth + 30, 24));
        var price = pull.Face().AddPlate("ui/rounded", Place.Right(22 + (PriceWidth / 2), Buttons.Lip / 2).Sized(PriceWidth, 66));
        price.Get<Image>().Color = Theme.Brown;
        var ad = row.AddButton(
            $"{name}Ad", ButtonKind.Neutral, Place.Middle.Sized(AdWidth, ButtonHeight), "banner.free", "icons/ad");

        // The description fits between its neighbours: centred at 401 and 52 high, it spans 375 to
        // 427, while the picture ends at 372 and the buttons begin at 558 - 126 = 432.
        return card.Add(new BannerView
        {
            SaveProvider = save,
            Icon = picture.Add(new Image()),
            Title = card.AddRibbon(null, Place.Top(60).Sized(540, 102), ribbon),
            Description = card.AddText(null, Theme.Body, 34, Place.Top(401).Sized(Width + 96, 52)),
            CurrencyIcon = price.AddBox("Currency", Place.Left(42).Sized(72)).Add(new Image { KeepsAspect = true }),
            CurrencyCount = price.AddLabel("Price", Theme.Plain(Color.White), 46, Place.Fill(78, 0, 12, 2)),
            TooExpensiveColor = TooExpensive,
            InfoBtn = info,
            InfoText = bubble.AddText("banner.chance", Theme.Body, Theme.BodyText, Place.Fill(36, 18, 36, 18)),
            InfoPopup = bubble.AsNotice(),
            PullButton = pull,
            PullAlert = pull.Face().AddCornerAlert(),
            PullAd = ad,
            AdPullAlert = ad.Face().AddCornerAlert(),
            CompleteText = AddCompleteText(row),
            GoldKeyIcon = Media.Sprite("icons/key-gold"),
            SilverKeyIcon = Media.Sprite("icons/key-silver"),
            StarIcon = Media.Sprite("icons/star"),
        });
    }

    private static SceneObject AddCompleteText(SceneObject row)
    {
        // At 720 wide the plate can't stand in the 840 row beside the buttons, only in their
        // stead, so it starts switched off.
        var plate = row.AddPlate("ui/inset", Place.Middle.Sized(Width - 120, ButtonHeight)).Inactive();
        plate.AddImage("icons/trophy", Place.Left(72).Sized(84));
        plate.AddText("banner.complete", Theme.Body, Theme.BodyText, Place.Fill(126, 6, 36, 6));
        return plate;
    }
}
