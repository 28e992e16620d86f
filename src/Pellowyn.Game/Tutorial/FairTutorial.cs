/*
 * Walks the player through two forced presses, first on a fair slot and then on an animal, with
 * the hand and text on the overlay. Run drives it: it makes the view, locks the menu, awaits
 * LeadToSlot and LeadToAnimal in turn, saves, and finally undoes the locks and destroys both
 * objects. The main menu and the fairs view must already exist when Run starts, since neither is
 * waited for.
 */
using Pellowyn.Abstract;
using Pellowyn.Engine.Localization;
using Pellowyn.Save.Abstract;
using Pellowyn.Tutorial.Abstract;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Gameplay;
using Pellowyn.UI.Meta;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.Tutorial;

/// <summary>Leads the player through starting the first fair, and is then noted in the save under its object's name.</summary>
public sealed class FairTutorial : TutorialBase
{
    private const string TutorialType = "fair";

    private TutorialView _view = null!;

    public required IProvider<IOverlayService> OverlayProvider { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required LocalizedString SendToFairsText { private get; init; }

    public required LocalizedString SkinBonusText { private get; init; }

    public override void SetView(TutorialView view)
    {
        _view = view;
        view.SetText(null);
        OverlayProvider.Get().AddToOverlay(view.Transform);
    }

    public override async ValueTask Run()
    {
        var uiService = UIProvider.Get();
        SetView(TutorialView.Create(uiService));
        var (menu, fairs) = (uiService.GetView<MainMenuView>()!, uiService.GetView<FairsView>()!);
        menu.DisableNavigation();
        try
        {
            await LeadToSlot(fairs);
            await LeadToAnimal(fairs);
            // Reached after both presses, so a tutorial that is cut short is not noted as
            // finished.
            SaveProvider.Get().Data.FinishedTutorials.Add(SceneObject.Name);
            SaveProvider.Get().Save();
        }
        finally
        {
            // Runs after a cancelled or failed step too, or the player would be left with a locked
            // menu.
            menu.EnableNavigation();
            fairs.EnableMainInput();
            fairs.EnableSelectionInput();
            _view.SceneObject.Destroy();
            SceneObject.Destroy();
        }
    }

    private async ValueTask LeadToSlot(FairsView fairs)
    {
        var button = fairs.GetFirstFairButton();
        fairs.DisableMainInput();
        _view.MoveTextToCenter();
        _view.SetText(SendToFairsText);
        _view.PointAt(button.Transform);
        await button.WaitForClick(DestroyToken);
        TutorialSteps.Report(TutorialType, "start");
    }

    private async ValueTask LeadToAnimal(FairsView fairs)
    {
        // Hidden during the wait, as the hand would otherwise still point at the slot already
        // pressed.
        _view.SetActive(false);
        await fairs.AnimalSelectionShown(DestroyToken);
        fairs.DisableSelectionInput();
        // The first animal is looked up after the wait above, when the selection is on screen.
        var entry = fairs.GetFirstAnimalInSelection();
        _view.SetActive(true);
        _view.SetText(SkinBonusText);
        _view.PointAt(entry.Transform);
        await entry.SelectButton.WaitForClick(DestroyToken);
        TutorialSteps.Report(TutorialType, "complete");
    }
}
