/*
 * Builds one selectable skin card and wires its parts into an AnimalSelectionEntry. Everything
 * visible hangs from the button's face, and the look of an absent animal is a veil laid over all
 * of it. The card carries both a bonus plate and a "no bonus" text, and the entry receives
 * references to both. The text, figure and icon are left for the entry to fill.
 */
using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Meta;

namespace Pellowyn.Content.UI.Meta;

/// <summary>A skin's card in the picker: its figure, its name and its bonus at the fair.</summary>
internal static class AnimalSelectionEntryTemplate
{
    private static readonly Color VeilColor = Color.FromRgb(0xE6DAC4).WithAlpha(0.7f);
    private static readonly Place PicturePlace = Place.Top(138);
    /// <summary>
    /// Shared by the bonus plate and the "no bonus" text, which would overlap if both were shown.
    /// </summary>
    private static readonly Place BonusPlace = Place.Bottom(60).Sized(252, 66);

    /// <summary>
    /// Public so that a layout holding these cards can use the same size; the texts and the plank
    /// also take their width from it, 300 - 24 = 276.
    /// </summary>
    public static Vector2 Size => new(300, 414);

    public static Template<AnimalSelectionEntry> Card => new(root =>
    {
        var button = Place.Middle.ApplyTo(root, Size).Add(new Button()).Answering();
        var card = button.Face().AddPlate("ui/card", Place.Fill());
        card.AddImage("challenges/paddock", PicturePlace);
        var buff = card.AddPlate("challenges/paddock-bonus", PicturePlace);
        buff.AddSparkles(Place.Fill(24));
        var effect = card.AddPlate("ui/inset", BonusPlace);
        // The initializer adds children in the order it is written. LockedState comes last so that
        // the veil lies over the figure, the name and the bonus; moving it up would let later
        // parts show above it.
        return root.Add(new AnimalSelectionEntry
        {
            SelectButton = button,
            AnimalContainer = card.AddBox("Animal", Place.Top(132).Sized(228)).Transform,
            Name = card.AddText(null, Theme.Body, 36, Place.Top(290).Sized(Size.X - 24, 54)),
            BuffIndicator = buff,
            NoEffect = card.AddText("fairs.noBonus", Theme.Remark, Theme.SmallText, BonusPlace).SceneObject,
            Effect = effect,
            EffectIcon = effect.AddImage("icons/hourglass", Place.Left(42, 2).Sized(66)),
            EffectText = effect.AddText(null, ChallengeLayout.BonusStyle, Theme.BodyText, Place.Fill(72, 0, 12, 0)),
            ExtraAmount = new LocalizedString("fairs.extra"),
            MinutesOff = new LocalizedString("time.minutesOff"),
            HoursOff = new LocalizedString("time.hoursOff"),
            TimeIcon = Media.Sprite("icons/hourglass"),
            LockedState = AddAwayLook(card),
        });
    });

    /// <summary>It catches the touches, so the button under it neither squashes nor sounds.</summary>
    private static SceneObject AddAwayLook(SceneObject card)
    {
        var veil = card.AddImage("ui/rounded", Place.Fill(5, 5, 5, 12)).Tinted(VeilColor).SceneObject;
        veil.Add(new TouchArea());
        var sign = veil.AddPlate("ui/plank", Place.Top(204).Sized(Size.X - 24, 96));
        sign.AddText("fairs.away", Theme.Title, 36, Place.Fill(24, 6, 24, 21));
        return veil;
    }
}
