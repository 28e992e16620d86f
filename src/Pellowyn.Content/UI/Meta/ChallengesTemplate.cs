/*
 * Builds the challenges tab: a column of four cards on a titled board, all handed to one
 * ChallengesView. Build makes the empty cards first, then adds what only some of them have, and
 * calls Fill for the parts they share. In the lower right corner of a card, the play button, the
 * lock plate and any done mark or shop button are stacked in one place, and the view holds them
 * all so that it can choose between them. The constants divide a card into a picture on the left
 * and a text column beside it.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Meta;

namespace Pellowyn.Content.UI.Meta;

/// <summary>The challenges tab: a card for each challenge, with its picture, its reward and the way in.</summary>
internal sealed class ChallengesTemplate(PellowynGame game)
{
    private const float CardWidth = ChallengeLayout.CardWidth;
    private const float CardHeight = 318;
    private const float PictureSide = 264;
    private const float Margin = 24;
    /// <summary>
    /// The text column starts after the picture and a margin on either side of it, 264 + 48 = 312,
    /// and is 924 - 312 - 24 = 588 wide.
    /// </summary>
    private const float TextLeft = PictureSide + (2 * Margin);
    private const float TextWidth = CardWidth - TextLeft - Margin;
    /// <summary>
    /// Leaves room for the counter in the top right corner. A title of 588 - 186 = 402 ends at 312
    /// + 402 = 714, and the counter starts at 924 - 24 - 156 = 744, so 30 stays free between them.
    /// </summary>
    private const float WidthBesideAllowance = TextWidth - 186;
    private const float RowUp = 78;
    private const float ActionWidth = 324;

    /// <summary>
    /// Places are given by their centre, so half the width is added to the margin: the centre is 24
    /// + 162 = 186 from the right, and the button's edge is at 24.
    /// </summary>
    private static readonly Place ActionPlace = Place.BottomRight(Margin + (ActionWidth / 2), RowUp).Sized(ActionWidth, 102);
    private static readonly Place PicturePlace = Place.Left(Margin + (PictureSide / 2), 4).Sized(PictureSide);
    private static readonly Place AllowancePlace = Place.TopRight(Margin + 78, 54).Sized(156, 60);

    /// <summary>Makes a box that covers the screen the tab's screen, switched off.</summary>
    public ChallengesView Build(SceneObject screen)
    {
        var board = screen.Inactive().AddBoard("menu.challenges", "ui/ribbon-blue");
        var cards = board.AddColumn("Cards", Place.Fill(60, 156, 60, 60), spacing: 12);
        // The calls run from left to right, and the column shows the cards in the order they are
        // added, so this line sets their order on the screen.
        var (daily, weekly, timeRush, fairs) = (AddCard(cards), AddCard(cards), AddCard(cards), AddCard(cards));
        // Made before Fill so that it can be passed in as the time rush's "spent" object; it takes
        // the same place as the play button.
        var shop = timeRush.AddButton("MoreTries", ButtonKind.Cost, ActionPlace, "menu.shop", "icons/shop");
        var assets = game.Assets;
        // The attempts and the ad counter are both put at AllowancePlace, so the view has to keep
        // one of them hidden.
        return screen.Add(new ChallengesView
        {
            DailyProvider = game.Providers.Daily,
            TimeRushProvider = game.Providers.TimeRush,
            FairProvider = game.Providers.Fairs,
            Daily = Fill(daily, "Daily", "ui/challenge-daily", assets.Daily.DailyCompletionReward, AddDoneMark(daily)),
            Weekly = Fill(weekly, "Weekly", "ui/challenge-weekly", assets.Daily.WeeklyCompletionReward, AddDoneMark(weekly)),
            TimeRush = Fill(
                timeRush, "TimeRush", "ui/challenge-time-rush", assets.TimeRush.Reward, shop.SceneObject, WidthBesideAllowance),
            Fairs = Fill(fairs, "Fairs", "ui/challenge-fair", reward: null, spent: null),
            OpenShop = shop,
            TimeRushAttempts = timeRush.AddCounter("icons/time-rush", AllowancePlace),
            AdWatches = timeRush.AddCounter("icons/ad", AllowancePlace),
            NoAvailableAds = board.AddNoAdsNotice(),
            CanvasGroup = screen.Add(new OpacityGroup()),
            SendsAnalytics = true,
            Animator = screen.AddSlide(board, ChallengeLayout.SlideFrom),
        });
    }

    private static SceneObject AddCard(SceneObject cards) =>
        cards.AddPlate("ui/card", Place.Middle.Sized(CardWidth, CardHeight));

    /// <param name="name">"Daily" gives the button "PlayDaily" and the texts under "challenge.Daily".</param>
    /// <param name="reward">None where it varies.</param>
    private static ChallengeEntry Fill(
        SceneObject card, string name, string picture, Reward? reward, SceneObject? spent, float titleWidth = TextWidth)
    {
        card.AddImage(picture, PicturePlace);
        card.AddText($"challenge.{name}", Theme.Body, 50, TextPlace(down: 52, titleWidth, height: 66)).AlignedLeft();
        var remarkPlace = TextPlace(down: 130, TextWidth, height: 90);
        card.AddText($"challenge.{name}.text", Theme.Remark, Theme.SmallText, remarkPlace).AlignedLeft();
        var play = card.AddButton($"Play{name}", ButtonKind.Go, ActionPlace, "menu.play");
        // Covers the play button exactly, because it has the same place and is added later.
        var locked = card.AddPlate("ui/inset", ActionPlace);
        locked.AddImage("icons/lock", Place.Left(60).Sized(72));
        var lockText = locked.AddText("challenge.lock", Theme.Body, Theme.BodyText, Place.Fill(102, 6, 24, 6));
        // The alert sits on the play button's face, so it is hidden together with the button.
        return new ChallengeEntry(play, spent, locked, lockText, AddReward(card, reward), play.Face().AddCornerAlert());
    }

    /// <summary>
    /// Turns a left edge into the centre that Place expects, so texts of different widths start at
    /// the same line: 588 wide gives 312 + 294 = 606, and 402 wide gives 312 + 201 = 513.
    /// </summary>
    private static Place TextPlace(float down, float width, float height) =>
        Place.TopLeft(TextLeft + (width / 2), down).Sized(width, height);

    /// <summary>
    /// The "?" stays only when there is no fixed reward, as for the fairs; otherwise Display
    /// replaces it. The result is the icon's transform, not the cell's.
    /// </summary>
    private static Transform AddReward(SceneObject card, Reward? reward)
    {
        var cell = card.AddChild("Reward").AsRewardCell(Place.BottomLeft(TextLeft + 90, RowUp));
        cell.Amount.Text = "?";
        if (reward is not null)
        {
            cell.Display(reward);
        }

        return cell.Icon.Transform;
    }

    /// <summary>
    /// Stands where the play button stands and is laid out like the lock plate, with the icon at
    /// the left and the text from 102 on.
    /// </summary>
    private static SceneObject AddDoneMark(SceneObject card)
    {
        var done = card.AddPlate("ui/inset", ActionPlace);
        done.AddImage("ui/mark-on", Place.Left(60).Sized(78));
        done.AddText("challenge.done", Theme.Body, Theme.BodyText, Place.Fill(102, 6, 24, 6));
        return done;
    }
}
