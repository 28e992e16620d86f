using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Outside.Looks;

namespace Pellowyn.Content.Outside;

/// <summary>The looks of the services that draw over the game.</summary>
public static class OutsideTemplates
{
    private const float SheetWidth = 900;
    private const float SheetHeight = 720;
    private const int StarCount = 5;
    private const float StarSize = 108;

    public static ServiceLooks Looks { get; } = new()
    {
        Cards = AdTemplates.Cards,
        Banner = AdTemplates.Banner,
        ReviewSheet = new Template<SheetLook>("ReviewSheet", BuildReviewSheet),
        Console = new Template<ConsoleLook>("Console", ConsoleTemplate.Build),
    };

    /// <summary>Makes a template's root a canvas in front of the whole game.</summary>
    internal static SceneObject AsOutside(this SceneObject root, OutsideOrder order) =>
        root.AsScreen().Add(new Canvas { Layer = Layers.Outside, Order = (short)order }).SceneObject;

    private static SheetLook BuildReviewSheet(SceneObject root)
    {
        root.AsOutside(OutsideOrder.ReviewSheet).AddShade();
        var aboveBanner = Place.Bottom((SheetHeight / 2) + BannerLook.Height + 24);
        var body = root.AddPanel("review.title", aboveBanner.Sized(SheetWidth, SheetHeight), "ui/ribbon-gold");
        var stars = body.AddRow("Stars", Place.Top(180).Sized(SheetWidth, StarSize), spacing: 12);
        for (var star = 0; star < StarCount; star++)
        {
            stars.AddImage("icons/star", Place.Middle.Sized(StarSize));
        }

        body.AddText("review.text", Theme.Body, Theme.BodyText, Place.Fill(84, 252, 84, 240));
        var close = body.AddButton("CloseReview", ButtonKind.Go, Place.Bottom(156).Sized(420, 132), "review.close");
        return root.Add(new SheetLook { Close = close });
    }
}
