/*
 * Runs the fairs screen as two panels, the slot list and the animal picker, which share one group
 * of controls. Initialize has to come before Show, whose tutorial check reads the model, and it
 * also makes the slots that the alert streams and tutorial helpers work on. A slot's request opens
 * the picker with the bonuses of that slot's fair; a started fair or the picker's back button
 * leads back to the list. Leaving the screen is only requested through a stream, for the owner to
 * carry out.
 */
using Pellowyn.Abstract;
using Pellowyn.Challenge;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;
using Pellowyn.Tutorial.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>The fairs screen: the list of slots and, in its place while a slot is being filled, the picker.</summary>
public sealed class FairsView : View
{
    private readonly TaskSubject _requestBack = new();
    /// <summary>
    /// In the order of the model's active slots, so the first one here is the one that
    /// StartTutorial checks.
    /// </summary>
    private readonly List<FairEntryView> _slots = [];
    private FairsViewModel? _viewModel;
    /// <summary>
    /// The running tutorial, kept so that Hide can destroy it.
    /// </summary>
    private TutorialBase? _tutorial;

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    /// <summary>Switched off while a panel comes or goes, so that no tap or key can cut that short.</summary>
    public required OpacityGroup Controls { private get; init; }

    public required View MainView { private get; init; }

    public required Button BackButton { private get; init; }

    public required SceneObject List { private get; init; }

    public required ITemplate<FairEntryView> SlotTemplate { private get; init; }

    /// <summary>Its text takes the level that opens the slot.</summary>
    public required ITemplate<LocalizedText> LockedSlotTemplate { private get; init; }

    public required AnimalSelectionView AnimalSelectionView { private get; init; }

    public required Button SelectionBack { private get; init; }

    public required Notice NoAvailableAds { private get; init; }

    public required ITemplate<TutorialBase> FairsTutorial { private get; init; }

    public IAsyncEnumerable<Unit> RequestBack => _requestBack;

    /// <summary>True while a finished fair waits to be collected.</summary>
    public IAsyncEnumerable<bool> IsRewardAvailable => AnyIsLit(slot => slot.RewardAlert);

    /// <summary>True while an idle slot waits for a skin.</summary>
    public IAsyncEnumerable<bool> CanStart => AnyIsLit(slot => slot.AssignAlert);

    private FairsViewModel ViewModel => _viewModel ?? throw NotInitialized();

    public void Initialize(FairsViewModel viewModel)
    {
        _viewModel = viewModel;
        foreach (var model in viewModel.ActiveSlots)
        {
            var slot = SlotTemplate.Instantiate(List);
            slot.Initialize(model);
            // The bonuses are read at the tap and not at setup, since a refresh may have put
            // another fair in the slot.
            slot.RequestAnimalSelection.Subscribe(() => OpenAnimalSelection(model.GetFairBonuses())).AddTo(this);
            slot.RequestAdNotLoaded.Subscribe(NoAvailableAds.Display).AddTo(this);
            _slots.Add(slot);
        }

        foreach (var unlockLevel in viewModel.InactiveSlots)
        {
            LockedSlotTemplate.Instantiate(List).SetArguments(unlockLevel);
        }

        // The model reports a start only after the slot has taken the skin, so the list that comes
        // back already shows it as running.
        viewModel.FairStarted.Subscribe(CloseAnimalSelection).AddTo(this);
        BackButton.Clicks.Subscribe(Back).AddTo(this);
        SelectionBack.Clicks.Subscribe(CloseAnimalSelection).AddTo(this);
    }

    public override async ValueTask Show()
    {
        SetActive(true);
        await ShowPanel(MainView);
        // Waits for the panel to be in, because the controls that the tutorial leads through are
        // off until then.
        StartTutorial();
    }

    public override async ValueTask Hide()
    {
        // A tab pressed while the screen was still coming in closes it under the tutorial, which must not outlast it.
        _tutorial?.SceneObject.Destroy();
        _tutorial = null;
        // Either panel may be the open one when the screen is left, so both are hidden. The
        // controls stay off afterwards, until the next Show.
        await Tasks.WhenAll(HidePanel(MainView), HidePanel(AnimalSelectionView));
        SetActive(false);
    }

    /// <summary>
    /// Needs at least one unlocked slot, otherwise the index throws.
    /// </summary>
    public Button GetFirstFairButton() => _slots[0].SelectAnimal;

    /// <summary>
    /// Needs a filled picker, as First throws on an empty list.
    /// </summary>
    public AnimalSelectionEntry GetFirstAnimalInSelection() => AnimalSelectionView.AnimalList.Shown.First();

    /// <summary>Leaves the first slot's select button as the only way on.</summary>
    public void DisableMainInput()
    {
        // Everything goes off before the one button comes back on, since the sweep covers that
        // button too.
        SetMainInput(false);
        GetFirstFairButton().IsInteractable = true;
    }

    public void EnableMainInput() => SetMainInput(true);

    /// <summary>Leaves the picker's first entry as the only way on.</summary>
    public void DisableSelectionInput()
    {
        SetSelectionInput(false);
        GetFirstAnimalInSelection().SelectButton.IsInteractable = true;
    }

    public void EnableSelectionInput() => SetSelectionInput(true);

    /// <summary>
    /// Completes once the picker is fully shown, or ends with the token if that is cancelled first.
    /// </summary>
    public async ValueTask AnimalSelectionShown(CancellationToken token) =>
        await AnimalSelectionView.State.When(ViewState.Shown).FirstAsync(token);

    protected override void OnFrame()
    {
        // The key obeys the same locks as the buttons: nothing happens while a panel moves or
        // while the tutorial has switched the back button off. The click goes to the picker's own
        // back button when the picker is open.
        if (InputState.Current.IsBackHeld && Controls.IsInteractable && BackButton.IsInteractable)
        {
            (AnimalSelectionView.SceneObject.IsActive ? SelectionBack : BackButton).Click();
        }
    }

    /// <summary>
    /// Folds the slots' alerts into one stream that is true while at least one is lit; lit and
    /// unlit give true. The seed makes it false without slots. The slots are gathered when the
    /// stream is asked for, so one taken before Initialize would never see them.
    /// </summary>
    private IAsyncEnumerable<bool> AnyIsLit(Func<FairEntryView, AlertView> alertOf) =>
        _slots.Aggregate(Streams.Return(false), (any, slot) => any.CombineLatest(alertOf(slot).IsActive, (a, b) => a || b));

    private void Back() => _requestBack.OnNext();

    private void OpenAnimalSelection(IReadOnlyList<FairBonus> bonuses)
    {
        // The picker gets its new model while still hidden, so the choices for the last slot never
        // come into view.
        AnimalSelectionView.Initialize(ViewModel.GetSelectionViewModel(bonuses));
        SwitchPanels(MainView, AnimalSelectionView).Forget();
    }

    private void CloseAnimalSelection() => SwitchPanels(AnimalSelectionView, MainView).Forget();

    /// <summary>
    /// One after the other, so the panels don't overlap. The controls go off with the first step
    /// and come back only at the end of the second.
    /// </summary>
    private async ValueTask SwitchPanels(View from, View to)
    {
        await HidePanel(from);
        await ShowPanel(to);
    }

    private async ValueTask HidePanel(View panel)
    {
        Controls.IsInteractable = false;
        await panel.Hide();
        // Comes after the wait, as the panel would otherwise vanish before its hiding has played
        // out.
        panel.SetActive(false);
    }

    private async ValueTask ShowPanel(View panel)
    {
        Controls.IsInteractable = false;
        panel.SetActive(true);
        await panel.Show();
        Controls.IsInteractable = true;
    }

    private void StartTutorial()
    {
        // It leads through the first slot, and would lead nowhere while that is taken.
        var canLead = ViewModel.ActiveSlots is [{ IsOngoing: false }, ..];
        // The name of the tutorial's template is its key among the finished ones in the save, so
        // renaming it would show the tutorial again.
        if (canLead && !SaveProvider.Get().Data.FinishedTutorials.Contains(FairsTutorial.Prototype.SceneObject.Name))
        {
            _tutorial = FairsTutorial.Instantiate(SceneObject);
            _tutorial.Run().Forget();
        }
    }

    private void SetMainInput(bool isEnabled)
    {
        BackButton.IsInteractable = isEnabled;
        // Sets both buttons of each slot to the same value. The advertisement, cancel and reward
        // buttons are left alone, as an idle first slot doesn't show them.
        _slots.ForEach(slot => slot.RefreshButton.IsInteractable = slot.SelectAnimal.IsInteractable = isEnabled);
    }

    private void SetSelectionInput(bool isEnabled)
    {
        SelectionBack.IsInteractable = isEnabled;
        foreach (var entry in AnimalSelectionView.AnimalList.Shown)
        {
            entry.SelectButton.IsInteractable = isEnabled;
        }
    }
}
