using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Outside.Looks;

namespace Pellowyn.Content.Outside;

/// <summary>The game's own advertisements: three full-screen cards and a banner.</summary>
internal static class AdTemplates
{
    private const int CardCount = 3;
    private const float CardWidth = 900;
    private const float WordsWidth = 768;
    private const float HeaderDown = 108;
    private const float HeaderMargin = 90;
    private const float CloseSize = 120;
    private const float TimerUp = 312;
    private const float BarHeight = 60;
    private const float CountdownSize = 108;
    private const float BannerWordsMargin = 296;

    public static IReadOnlyList<ITemplate<CardLook>> Cards { get; } = [.. Enumerable.Range(1, CardCount).Select(Card)];

    public static ITemplate<BannerLook> Banner { get; } = new Template<BannerLook>("HouseBanner", BuildBanner);

    private static Template<CardLook> Card(int number) => new("HouseCard", root => BuildCard(root, number));

    private static CardLook BuildCard(SceneObject root, int number)
    {
        root.AsOutside(OutsideOrder.Card).AddEveningSky();
        root.AddText("ads.label", Theme.Title, Theme.BodyText, Place.Top(HeaderDown).Sized(CardWidth, CloseSize)).AlignedLeft();

        var card = root.AddPlate($"cards/house-{number}", Place.At(0, 24));
        card.AddText($"ads.card{number}.title", Theme.Body, Theme.TitleText, Place.Bottom(228).Sized(WordsWidth, 96));
        card.AddText($"ads.card{number}.text", Theme.Remark, Theme.BodyText, Place.Bottom(120).Sized(WordsWidth, 120));

        var barPlace = Place.Bottom(TimerUp, -CountdownSize / 4).Sized(CardWidth - (CountdownSize / 2), BarHeight);
        var bar = root.AddPlate("ui/bar-track", barPlace);
        var progress = bar.AddImage("ui/bar-gold", Place.Fill());
        var countdown = bar.AddPlate("ui/disc", Place.Right(0).Sized(CountdownSize));
        var closePlace = Place.TopRight(HeaderMargin + (CloseSize / 2), HeaderDown).Sized(CloseSize);
        return root.Add(new CardLook
        {
            Progress = progress,
            SecondsLeft = countdown.AddLabel("Seconds", Theme.Body, Theme.LargeText, Place.Fill()),
            RewardHint =
                root.AddText("ads.rewardHint", Theme.Title, Theme.BodyText, Place.Bottom(192).Sized(CardWidth, 108)).Label,
            Close = root.AddButton("CloseAd", ButtonKind.Close, closePlace, icon: "icons/close"),
        });
    }

    private static BannerLook BuildBanner(SceneObject root)
    {
        var strip = root.AsOutside(OutsideOrder.Banner).AddBox("Strip", Place.Middle.Sized(Screen.Width, BannerLook.Height));
        strip.Add(new TouchArea());
        strip.AddImage("cards/strip", Place.Fill());
        strip.AddText("ads.banner", Theme.Body, Theme.BodyText, Place.Fill(BannerWordsMargin, 12, BannerWordsMargin, 12));
        return root.Add(new BannerLook { Background = strip.Add(new Image()) });
    }
}
