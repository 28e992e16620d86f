/*
 * Builds the cards of the fair list: LockedSlot for a place that is still closed, and Slot for a
 * fair with its config. A slot has the fairground with its guest on the left, and a column with
 * rosette, name, status, rewards and buttons on the right. Several parts share a place because
 * they belong to different stages of a fair, and FairEntryView is given all of them to switch
 * between. The constants derive every position in the column from the card's width, so a change to
 * one margin moves the rest along.
 */
using System.Numerics;
using Pellowyn.Challenge;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Meta;

namespace Pellowyn.Content.UI.Meta;

/// <summary>A fair's card: the fairground with its guest, beside the fair's name, rewards and buttons.</summary>
internal static class FairEntryTemplate
{
    private const float Margin = 24;
    private const float GroundWidth = 300;
    /// <summary>
    /// The column starts at 300 + 48 = 348 and is 924 - 348 - 24 = 552 wide. Beside the rosette,
    /// the text starts at 348 + 156 + 6 = 510 and has 924 - 510 - 24 = 390.
    /// </summary>
    private const float ColumnLeft = GroundWidth + (2 * Margin);
    private const float ColumnWidth = ChallengeLayout.CardWidth - ColumnLeft - Margin;
    private const float RosetteSide = 156;
    private const float TextLeft = ColumnLeft + RosetteSide + 6;
    private const float TextWidth = ChallengeLayout.CardWidth - TextLeft - Margin;
    private const float ButtonsUp = 84;
    private const float ButtonHeight = 102;
    private const float RecallWidth = 264;

    private static readonly Vector2 Size = new(ChallengeLayout.CardWidth, 426);
    private static readonly Place GroundPlace = Place.Left(Margin + (GroundWidth / 2), 6);
    /// <summary>
    /// Shifted 6 to the left of the column, so the rosette covers 342 to 498 and leaves 12 before
    /// the text at 510.
    /// </summary>
    private static readonly Place RosettePlace = Place.TopLeft(ColumnLeft + (RosetteSide / 2) - 6, 102).Sized(RosetteSide);
    private static readonly Place NamePlace = Place.TopLeft(TextLeft + (TextWidth / 2), 66).Sized(TextWidth, 90);
    /// <summary>
    /// The indent of 552 - 264 = 288 pushes the button to the right end of the column, from 636 to
    /// 900.
    /// </summary>
    private static readonly Place RecallPlace = ButtonPlace(RecallWidth, indent: ColumnWidth - RecallWidth);
    /// <summary>
    /// Used by the running timer and by the finished mark, which take turns on this line under the
    /// name.
    /// </summary>
    private static readonly Place StatusPlace = Place.TopLeft(TextLeft + (TextWidth / 2), 144).Sized(TextWidth, 60);
    private static readonly Place StatusIconPlace = Place.Left(27).Sized(54);
    private static readonly Place StatusTextPlace = Place.Fill(66, 0, 0, 0);

    /// <summary>
    /// Yields the text and not the root, so the maker of the slot can reach the message directly.
    /// </summary>
    public static Template<LocalizedText> LockedSlot => new("LockedSlot", root =>
    {
        var plate = Place.Middle.ApplyTo(root, Size).AddPlate("ui/inset", Place.Fill(0, 0, 0, 6));
        plate.AddImage("icons/fair", Place.Top(156).Sized(228)).Alpha = 0.35f;
        plate.AddImage("icons/lock", Place.Top(204, x: 102).Sized(132));
        return plate.AddText("fairs.locked", Theme.Remark, Theme.BodyText, Place.Bottom(84).Sized(Size.X - 96, 72));
    });

    public static Template<FairEntryView> Slot(FairConfig config) => new(root =>
    {
        var card = Place.Middle.ApplyTo(root, Size).AddPlate("ui/card", Place.Fill());
        var ground = card.AddPlate("challenges/fairground", GroundPlace);
        var guest = ground.AddBox("Guest", Place.At(0, -24).Sized(276)).Transform;
        guest.IsMirrored = true;
        // Added after the guest, so that the button covering the ground lies over the figure and
        // gets the taps.
        var select = AddSelectButton(ground);
        var timer = card.AddBox("Timer", StatusPlace);
        timer.AddImage("icons/hourglass", StatusIconPlace);
        // Fills what the recall button leaves, less a gap of 12: 552 - 264 - 12 = 276, from 348 to
        // 624. It gets no text here, because its caption is the AdTimeReduce text added to its
        // face below.
        var speedUp = card.AddButton("SpeedUp", ButtonKind.Neutral, ButtonPlace(ColumnWidth - RecallWidth - 12));
        speedUp.Face().AddImage("icons/ad", Place.Left(54, Buttons.Lip / 2).Sized(60));
        var collect = card.AddButton("Collect", ButtonKind.Go, ButtonPlace(ColumnWidth), "chest.collect", "icons/gift");
        // The sound sits on the card's root and not on the button, so it does not depend on the
        // button staying switched on after the tap.
        collect.Tapped += root.AddSound("effects/reward").Play;
        // The collect and refresh buttons each span the whole column, and so cover the speed-up
        // and recall buttons. The view must show only the set that fits the fair's stage. The puff
        // is added to the ground after the guest and the send button, and so appears in front of
        // them.
        return root.Add(new FairEntryView
        {
            FairConfig = config,
            Icon = card.AddBox("Rosette", RosettePlace).Add(new Image()),
            Name = card.AddText(null, Theme.Body, 46, NamePlace).AlignedLeft(),
            Timer = timer,
            TimerText = timer.AddText(null, Theme.Body, Theme.BodyText, StatusTextPlace).AlignedLeft(),
            HoursAndMinutes = new LocalizedString("time.hoursMinutes"),
            MinutesAndSeconds = new LocalizedString("time.minutesSeconds"),
            Rewards = new(ChallengeLayout.RewardCell, AddRewardRow(card)),
            SelectAnimal = select,
            AnimalContainer = guest,
            AdButton = speedUp,
            AdTimeReduce = speedUp.Face().AddText("time.minutesOff", Theme.Title, Theme.BodyText, Place.Fill(94, 8, 20, 24)),
            RewardButton = collect,
            RefreshButton = AddRefreshButton(card),
            CancelButton = card.AddButton("Recall", ButtonKind.Close, RecallPlace, "fairs.recall"),
            Complete = AddFinishedMark(card),
            NormalStyle = Theme.Body,
            BonusStyle = ChallengeLayout.BonusStyle,
            Confetti = card.AddConfetti(Place.Bottom(ButtonsUp)),
            Puff = AddPuff(ground),
            RewardAlert = collect.Face().AddCornerAlert(),
            AssignAlert = select.Face().AddCornerAlert(),
        });
    });

    /// <summary>
    /// Takes the left edge as an indent from the column and turns it into the centre that Place
    /// expects: a full-width button has its centre at 348 + 552 / 2 = 624.
    /// </summary>
    private static Place ButtonPlace(float width, float indent = 0) =>
        Place.BottomLeft(ColumnLeft + indent + (width / 2), ButtonsUp).Sized(width, ButtonHeight);

    private static Button AddRefreshButton(SceneObject card)
    {
        var button = card.AddButton("Refresh", ButtonKind.Neutral, ButtonPlace(ColumnWidth), "fairs.refresh", "icons/ad");
        // The inner call runs first, so the opacity group is already on the button when
        // LateArrival receives it.
        button.SceneObject.Add(new LateArrival(button.SceneObject.Add(new OpacityGroup())));
        return button;
    }

    /// <summary>The whole fairground is the button.</summary>
    private static Button AddSelectButton(SceneObject ground)
    {
        var button = ground.AddBareButton("Send", Place.Fill());
        var plus = button.Face().AddPlate("ui/badge-count", Place.At(0, 0).Sized(132)).Pulsing();
        plus.AddImage("icons/plus", Place.Middle.Sized(96));
        button.Face().AddText("fairs.send", Theme.Title, 40, Place.Bottom(66).Sized(GroundWidth - 24, 108));
        return button;
    }

    private static SceneObject AddRewardRow(SceneObject card)
    {
        // The row is aligned to the left and centred in height. Reward cells are 174 wide, so
        // three take 3 * 174 + 2 * 12 = 546 of the 552; a fourth would run over the card's edge.
        var row = card.AddBox("Rewards", Place.TopLeft(ColumnLeft + (ColumnWidth / 2), 234).Sized(ColumnWidth, 84));
        return row.Add(new RowLayout { Spacing = 12, Alignment = new Vector2(0, 0.5f) }).SceneObject;
    }

    private static SceneObject AddFinishedMark(SceneObject card)
    {
        // A box over the whole card, so that one switch shows or hides both the sparkles over the
        // fairground and the status line in the column.
        var mark = card.AddBox("Finished", Place.Fill());
        mark.AddSparkles(Place.TopLeft(Margin + (GroundWidth / 2), 96).Sized(GroundWidth - 48, 96));
        var status = mark.AddBox("Status", StatusPlace);
        status.AddImage("ui/mark-on", StatusIconPlace);
        status.AddText("fairs.finished", ChallengeLayout.BonusStyle, Theme.BodyText, StatusTextPlace).AlignedLeft();
        return mark;
    }

    /// <summary>
    /// Does not play when it is switched on, so it shows nothing until it is started through the
    /// view's Puff.
    /// </summary>
    private static Particles AddPuff(SceneObject ground) => ground.AddBox("Puff", Place.Middle).Add(new Particles
    {
        Sprite = Media.Sprite("effects/puff"),
        Count = 9,
        Size = new Spread(120, 190),
        Lifetime = 0.5f,
        PlaysOnEnabled = false,
        Speed = new Spread(350, 750),
        Drag = 5,
        FadeOutShare = 0.6f,
    });
}
