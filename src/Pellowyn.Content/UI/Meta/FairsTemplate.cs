using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Tutorial;
using Pellowyn.UI;
using Pellowyn.UI.Meta;

namespace Pellowyn.Content.UI.Meta;

/// <summary>The fairs screen: a board of slots, a board of skins to pick from, and the tutorial of the first visit.</summary>
internal sealed class FairsTemplate(PellowynGame game)
{
    /// <summary>The name under which the save notes the tutorial as finished.</summary>
    public const string TutorialName = "FairTutorial";

    private const float Gap = 12;
    private const int SkinsAbreast = 3;

    private static readonly Place ListPlace = Place.Fill(60, 90, 60, 56);
    private static readonly Insets ListPadding = new(18, 78, 18, Gap);

    public Template<FairsView> Screen => new(root =>
    {
        var main = root.AsScreen().Inactive().AddBox("Slots", Place.Fill()).Inactive();
        var column = new ColumnLayout { Spacing = Gap, Padding = ListPadding, FitsContent = true };
        var (slotBoard, slots) = AddListBoard(main, "challenge.Fairs", "ui/ribbon-red", column);
        var picker = root.AddBox("Picker", Place.Fill()).Inactive();
        var (skinBoard, skins) = AddListBoard(picker, "fairs.choose", "ui/ribbon-green", new GridLayout
        {
            Columns = SkinsAbreast,
            CellSize = AnimalSelectionEntryTemplate.Size,
            Alignment = Vector2.UnitY,
            Spacing = Gap,
            Padding = ListPadding,
            FitsContent = true,
        });
        return root.Add(new FairsView
        {
            SaveProvider = game.Providers.Save,
            Controls = root.Add(new OpacityGroup()),
            MainView = main.Add(new View { Animator = main.AddSlide(slotBoard, ChallengeLayout.SlideFrom) }),
            BackButton = slotBoard.AddBackButton(),
            List = slots.Content.SceneObject,
            SlotTemplate = FairEntryTemplate.Slot(game.Assets.Fairs),
            LockedSlotTemplate = FairEntryTemplate.LockedSlot,
            AnimalSelectionView = picker.Add(new AnimalSelectionView
            {
                ScrollArea = skins,
                AnimalList = new(AnimalSelectionEntryTemplate.Card, skins.Content.SceneObject),
                Animator = picker.AddSlide(skinBoard, ChallengeLayout.SlideFrom),
            }),
            SelectionBack = skinBoard.AddBackButton(),
            NoAvailableAds = root.AddNoAdsNotice(),
            FairsTutorial = Tutorial,
        });
    });

    private Template<FairTutorial> Tutorial => new(TutorialName, root => root.Add(new FairTutorial
    {
        OverlayProvider = game.Providers.Overlay,
        UIProvider = game.Providers.UI,
        SaveProvider = game.Providers.Save,
        SendToFairsText = new LocalizedString("tutorial.fair.send"),
        SkinBonusText = new LocalizedString("tutorial.fair.bonus"),
    }));

    private static (SceneObject Board, ScrollView List) AddListBoard(
        SceneObject panel, string title, string ribbon, Layout layout)
    {
        var board = panel.AddBoard(title, ribbon);
        var list = board.AddList("List", ListPlace, layout);

        // The list runs under the title.
        list.SceneObject.SiblingIndex--;
        return (board, list);
    }
}
