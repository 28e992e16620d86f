/*
 * Builds the bestiary screen and the template of its cards. Screen lays out a scrolling grid of
 * two columns and gives the BestiaryView the Card template from which to make entries. Each card
 * holds a locked look and an unlocked look in the same rectangle, with one animal box above both,
 * so the figure stays when the looks are switched. Geometry is shared through the fields below, so
 * that the feet and the shadows meet at one height.
 */
using System.Numerics;
using Pellowyn.Content.Figures;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Meta;

namespace Pellowyn.Content.UI.Meta;

/// <summary>The bestiary: an album of cards, two abreast, so that the four skins of an animal fill one view.</summary>
internal sealed class BestiaryTemplate(PellowynGame game)
{
    private const float Gap = 24;
    private const float AnimalSize = 372;
    /// <summary>
    /// Distance from the card's top to the ground line, used both for the centre of the shadows and
    /// for working out where the figure goes.
    /// </summary>
    private const float FeetDown = 384;
    private static readonly Vector2 CardSize = new(444, 552);
    private static readonly Insets Padding = new(0, 96, 0, Gap);
    private static readonly Place LevelPlace = Place.Bottom(50).Sized(CardSize.X - 48, 60);
    /// <summary>
    /// The search icon and both selection marks use this one corner, so they cover one another if
    /// more than one is shown.
    /// </summary>
    private static readonly Place CornerPlace = Place.TopRight(54, 54).Sized(84);
    private static readonly Color SilhouetteColor = Color.FromRgb(0x8A7763);

    public Template<BestiaryView> Screen => new(root =>
    {
        var album = root.AsScreen().AddBox("Album", MenuLayout.TabArea);
        album.AddTabPanel();
        // Two columns take 2 * 444 + 24 = 912 across. FitsContent lets the grid grow with its
        // cards, which gives the list its length to scroll.
        var grid = new GridLayout { Columns = 2, CellSize = CardSize, Spacing = Gap, Padding = Padding, FitsContent = true };
        var list = album.AddList("Cards", Place.Fill(60, 90, 60, 56), grid);
        album.AddRibbon("menu.bestiary", Place.Top(78).Sized(660, 140), "ui/ribbon-purple");
        return root.Add(new BestiaryView
        {
            SaveProvider = game.Providers.Save,
            EntryTemplate = Card,
            ScrollArea = list,
            CloseEntryButton = AddBackButtonWithAdvice(album),
            SendsAnalytics = true,
            Animator = root.AddFade(),
        });
    });

    private Template<BestiaryEntryView> Card => new(root =>
    {
        var button = Place.Middle.ApplyTo(root, CardSize).Add(new Button()).Answering();
        var face = button.Face();

        var locked = face.AddPlate("bestiary/locked", Place.Fill());
        locked.AddImage("icons/lock", Place.Bottom(120).Sized(84));

        var unlocked = face.AddBox("Unlocked", Place.Fill());
        // The ribbons are 12 wider than the card, so they stick out by 6 on each side.
        var ribbons = unlocked.AddCollectionRibbons(Place.Bottom(66).Sized(CardSize.X + 12, 114));
        foreach (var (group, ribbon, _) in ribbons)
        {
            // The picture's name is built from the group's name, so each group needs a lower-case
            // sprite under "bestiary/". The invariant form keeps that name the same in every
            // system language.
            ribbon.Add(new Image { Sprite = Media.Sprite($"bestiary/{group}".ToLowerInvariant()) });
        }

        // Place.Top takes the centre of the box, while the feet stand GroundLevel of its height
        // above its bottom. The centre therefore goes up from the ground line by the rest of the
        // half: were GroundLevel 0.1, it would be 384 - 372 * 0.4 = 235.2.
        var figureDown = FeetDown - (AnimalSize * (0.5f - FigureTemplates.GroundLevel));
        // The animal's box is added to the face and not to either look, and after both, so it is
        // drawn over their shadows. The level text and the barn hint share LevelPlace and are
        // meant to replace each other.
        return root.Add(new BestiaryEntryView
        {
            SaveProvider = game.Providers.Save,
            EntryButton = button,
            Locked = locked,
            Unlocked = unlocked,
            LockedShadow = AddShadow(locked),
            UnlockedShadow = AddShadow(unlocked),
            ShadowScaleReference = FigureTemplates.ShadowSize.X,
            LockedMaterial = new Material { Silhouette = SilhouetteColor },
            AnimalContainer = face.AddBox("Animal", Place.Top(figureDown).Sized(AnimalSize)).Transform,
            UnlockLevel = locked.AddText("bestiary.level", Theme.Body, Theme.BodyText, LevelPlace),
            UnlockHint = locked.AddText("bestiary.barn", Theme.Remark, Theme.BodyText, LevelPlace).SceneObject,
            Ribbons = ribbons,
            Name = unlocked.AddText(null, Theme.Title, 46, Place.Bottom(77).Sized(CardSize.X - 96, 84)),
            IconOpen = unlocked.AddPlate("icons/search", CornerPlace),
            IconSelect = unlocked.AddPlate("ui/mark-off", CornerPlace),
            IconSelected = unlocked.AddPlate("ui/mark-on", CornerPlace),
            SkinAlert = unlocked.AddAlert(Place.TopLeft(48, 48).Sized(72)),
        });
    });

    /// <summary>The advice under an open entry's cards belongs to the button, so that it comes and goes with it.</summary>
    private static Button AddBackButtonWithAdvice(SceneObject album)
    {
        var back = album.AddBackButton();
        var advice = album.AddText("bestiary.advice", Theme.Remark, 36, Place.Bottom(144).Sized(900, 120));
        // The advice is placed against the album first and keeps that spot when it moves under the
        // button; without keepWorldPlacement its offsets would be read against the button's small
        // rectangle.
        advice.SceneObject.SetParent(back.SceneObject, keepWorldPlacement: true);
        return back;
    }

    private static Transform AddShadow(SceneObject look) =>
        look.AddImage("ui/shadow", Place.Top(FeetDown).Sized(240, 72)).Transform;
}
