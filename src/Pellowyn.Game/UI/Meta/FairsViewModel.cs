/*
 * Holds a model for each unlocked slot and passes the skin chosen in the picker to the slot that
 * asked for it. A slot that starts a selection is noted first, then the screen fetches a picker
 * model, and its choice comes back through ConfirmSelection. FairStarted is published once the
 * slot has taken the skin.
 */
using Pellowyn.Challenge;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>The player's fair slots, and the picker that fills them.</summary>
public sealed class FairsViewModel : Lifetime
{
    private readonly TaskSubject _fairStarted = new();
    private readonly IFairService _fairService;
    private readonly ISaveService _saveService;
    private readonly AnimalConfig _animalConfig;
    private AnimalSelectionViewModel? _selectionViewModel;
    /// <summary>
    /// Set anew by each slot that asks and not cleared after a choice; ConfirmSelection therefore
    /// checks the slot's state.
    /// </summary>
    private FairEntryViewModel? _slotToFill;

    public FairsViewModel(IFairService fairService, ISaveService saveService, AnimalConfig animalConfig)
    {
        (_fairService, _saveService, _animalConfig) = (fairService, saveService, animalConfig);
        ActiveSlots = [.. fairService.GetUnlockedFairs().Select(fair => new FairEntryViewModel(fair, fairService, animalConfig))];
        InactiveSlots = [.. fairService.GetLockedFairs()];
        foreach (var slot in ActiveSlots)
        {
            slot.AnimalSelectionStarted.Subscribe(() => _slotToFill = slot).AddTo(this);
        }
    }

    public IReadOnlyList<FairEntryViewModel> ActiveSlots { get; }

    /// <summary>For each slot that is still locked, the level that opens it.</summary>
    public IReadOnlyList<int> InactiveSlots { get; }

    public IAsyncEnumerable<Unit> FairStarted => _fairStarted;

    /// <summary>A fresh picker, whose choice goes to the slot that asked last.</summary>
    public AnimalSelectionViewModel GetSelectionViewModel(IReadOnlyList<FairBonus> bonuses)
    {
        // Ends the previous picker along with the subscription tied to it, so only the newest one
        // can fill a slot.
        _selectionViewModel?.Dispose();
        _selectionViewModel = new AnimalSelectionViewModel(_animalConfig, _fairService, _saveService, bonuses).AddTo(this);
        // Tied to the picker and not to this model, so that it goes when the picker is replaced.
        _selectionViewModel.SelectedAnimal.Subscribe(ConfirmSelection).AddTo(_selectionViewModel);
        return _selectionViewModel;
    }

    private void ConfirmSelection(AnimalSkin skin)
    {
        // Ignores a choice when no slot has asked or the slot is already taken, such as a second
        // tap while the picker is closing, which would otherwise send another skin to a running
        // fair.
        if (_slotToFill is { IsOngoing: false } slot)
        {
            slot.SelectAnimal(skin);
            _fairStarted.OnNext();
        }
    }
}
