/*
 * Supplies the two halves of a shop page that rewards watching advertisements. `AddOfferPicture`
 * makes the upper half and returns the picture for the caller to decorate; `AddAdScale` makes the
 * lower half, with the words, the progress bar and the button, and returns the view that runs
 * them. The bar is divided by `Notch`, a template whose width comes from the reward config. Both
 * halves use fixed offsets from the page's top that leave a gap for the counters, which the caller
 * adds at `CountersDown`.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Shop;

namespace Pellowyn.Content.UI.Shop;

/// <summary>A page that offers rewards for advertisements: a picture, a few words, the scale and its button.</summary>
internal static class RewardedAdScaleTemplate
{
    /// <summary>How far down the page, between the picture and the words, there is room for counters.</summary>
    public const float CountersDown = 576;

    private const float PictureTop = 42;
    private const float PictureHeight = 480;
    private const float Width = 900;
    private const float BarWidth = 648;
    private const float BarHeight = 48;
    /// <summary>
    /// Shared by the track and the row of notches, so that the dividers lie exactly over the bar.
    /// </summary>
    private static readonly Place BarPlace = Place.Bottom(54, 12).Sized(BarWidth, BarHeight);
    private static readonly Place ButtonPlace = Place.Bottom(72).Sized(624, 132);

    public static SceneObject AddOfferPicture(this SceneObject page, string sprite, string title, string ribbon)
    {
        // No size is given, yet the centre at 42 + 240 = 282 counts on a sprite 480 high. The
        // picture then ends at 522 and the words begin at 624, which leaves room for a counter 72
        // high around 576.
        var picture = page.AddPlate(sprite, Place.Top(PictureTop + (PictureHeight / 2)));
        page.AddRibbon(title, Place.Top(PictureTop + 24).Sized(660, 120), ribbon);
        return picture;
    }

    /// <summary>
    /// Sizes the notches from the highest milestone: with a top cost of 6, each is 648 / 6 = 108
    /// wide and six fill the bar. `Max` throws on an empty list, so the config needs at least one
    /// reward, with a top cost above zero.
    /// </summary>
    public static RewardedAdScaleView AddAdScale(this SceneObject page, string text, AdsConfig.DailyAdRewards config)
    {
        page.AddText(text, Theme.Body, Theme.BodyText, Place.Top(684).Sized(Width, 120));
        var tray = page.AddPlate("ui/inset", Place.Top(900).Sized(Width, 288));
        var get = page.AddButton("Free", ButtonKind.Go, ButtonPlace, "shop.free", "icons/gift");
        // The timer and the two buttons take the same spot at the bottom and would overlap if
        // shown together. The timer sits 54 off centre to make room for the hourglass beyond its
        // left edge.
        var timer = page.AddText("shop.timer", Theme.Body, Theme.BodyText, Place.Bottom(72, 54).Sized(600, 132));
        timer.SceneObject.AddImage("icons/hourglass", Place.Left(-54).Sized(96));
        return page.Add(new RewardedAdScaleView
        {
            AdsCounter = tray.AddLabel("Progress", Theme.Body, Theme.BodyText, Place.BottomLeft(72, 56).Sized(108, 72)),
            Bar = tray.AddPlate("ui/bar-track", BarPlace).AddImage("ui/bar-green", Place.Fill()),
            AdsProgress = tray.AddRow("Notches", BarPlace, spacing: 0).Transform,
            AdsProgressElementTemplate = Notch(BarWidth / config.AdRewards.Max(milestone => milestone.Cost)),
            WatchAd = page.AddButton("WatchAd", ButtonKind.Neutral, ButtonPlace, "shop.watch", "icons/ad"),
            Get = get,
            RewardsTimer = timer,
            FreeAlert = get.Face().AddCornerAlert(),
        });
    }

    /// <summary>A stretch of the bar; its reward hangs in a bubble over its far end.</summary>
    private static Template<AdProgressElement> Notch(float width) => new("Notch", root =>
    {
        Place.Middle.Sized(width, BarHeight).ApplyTo(root);
        // The bubble's centre is 138 above the bar's, so its top reaches 54 + 138 + 78 = 270 from
        // the bottom of the tray, which is 288 high.
        var bubble = root.AddPlate("ui/bubble", Place.Right(0, 138).Sized(144, 156));
        bubble.AddImage("ui/bubble-tail", Place.Bottom(-9).Sized(48, 36));
        var divider = root.AddBox("Divider", Place.Right(0).Sized(6, BarHeight - 4)).Add(new Image { Color = Theme.Brown });
        return root.Add(new AdProgressElement
        {
            Reward = bubble,
            Icon = bubble.AddBox("Icon", Place.Top(60).Sized(96)).Add(new Image { KeepsAspect = true }),
            RewardCount = bubble.AddLabel("Count", Theme.Body, Theme.BodyText, Place.Bottom(30).Sized(120, 54)),
            Notch = divider.SceneObject,
            Checkmark = root.AddPlate("ui/mark-on", Place.Right(0)),
        });
    });
}
