/*
 * Draws one fair slot and turns its buttons into calls on the slot's model. UpdateFair redraws
 * everything at the start and after each change that the model publishes. UpdateState, which it
 * ends with, also runs once a second on its own, because a fair runs out by the clock without any
 * change being published. Requests to open the picker and reports of an advertisement that was not
 * loaded leave as streams, for the owning screen to answer.
 */
using Pellowyn.Ads;
using Pellowyn.Challenge;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.Text;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Meta;

/// <summary>One slot of the fairs screen: idle, counting down, or waiting to be collected.</summary>
public sealed class FairEntryView : Component
{
    private readonly TaskSubject _requestAnimalSelection = new();
    private readonly TaskSubject _requestAdNotLoaded = new();
    /// <summary>
    /// This and the flag below are set in UpdateState and feed the two alerts, whose state thus
    /// follows the clock as well as the player's actions.
    /// </summary>
    private readonly ReactiveProperty<bool> _isRewardAvailable = new(false);
    private readonly ReactiveProperty<bool> _canStart = new(false);
    private FairEntryViewModel _viewModel = null!;
    /// <summary>
    /// The skin whose figure now stands in the container, or null for none; UpdateAnimal compares
    /// against it.
    /// </summary>
    private AnimalSkin? _animal;

    public required FairConfig FairConfig { private get; init; }

    public required LocalizedText Name { private get; init; }

    public required Image Icon { private get; init; }

    public required SceneObject Timer { private get; init; }

    public required LocalizedText TimerText { private get; init; }

    /// <summary>Takes whole hours and minutes.</summary>
    public required LocalizedString HoursAndMinutes { private get; init; }

    /// <summary>Takes minutes and seconds.</summary>
    public required LocalizedString MinutesAndSeconds { private get; init; }

    public required TemplateList<RewardCell> Rewards { private get; init; }

    /// <summary>The mark of an empty slot, which opens the picker.</summary>
    public required Button SelectAnimal { get; init; }

    public required Transform AnimalContainer { private get; init; }

    public required Button AdButton { private get; init; }

    /// <summary>Takes the minutes that an advertisement saves.</summary>
    public required LocalizedText AdTimeReduce { private get; init; }

    public required Button RewardButton { private get; init; }

    public required Button RefreshButton { get; init; }

    public required Button CancelButton { private get; init; }

    public required SceneObject Complete { private get; init; }

    public required TextStyle NormalStyle { private get; init; }

    /// <summary>For a value that the skin's bonus has bettered.</summary>
    public required TextStyle BonusStyle { private get; init; }

    public required Particles Confetti { private get; init; }

    public required Particles Puff { private get; init; }

    public required AlertView RewardAlert { get; init; }

    public required AlertView AssignAlert { get; init; }

    public IAsyncEnumerable<Unit> RequestAnimalSelection => _requestAnimalSelection;

    public IAsyncEnumerable<Unit> RequestAdNotLoaded => _requestAdNotLoaded;

    public void Initialize(FairEntryViewModel viewModel)
    {
        _viewModel = viewModel;
        AdTimeReduce.SetArguments(FairConfig.AdDecreaseM);
        UpdateFair();
        // The model publishes after it has altered the record, so this redraw reads the new state.
        viewModel.Changed.Subscribe(UpdateFair).AddTo(this);

        // Goes on while the screen is closed, so that the menu's badge lights as soon as the fair ends.
        Every.Seconds(1).Subscribe(UpdateState).AddTo(this);
        SelectAnimal.Clicks.Subscribe(StartAnimalSelection).AddTo(this);
        // The advertisement starts when the argument is evaluated, on the click; WatchAd only
        // awaits its result.
        AdButton.Clicks.SubscribeAwait(_ => WatchAd(viewModel.SpeedUp())).AddTo(this);
        RefreshButton.Clicks.SubscribeAwait(_ => WatchAd(viewModel.Refresh())).AddTo(this);
        // The effect is started ahead of the model call, which redraws the slot before it returns.
        RewardButton.Clicks.Do(_ => Confetti.Play()).Subscribe(viewModel.CompleteFair).AddTo(this);
        CancelButton.Clicks.Do(_ => Puff.Play()).Subscribe(viewModel.CancelFair).AddTo(this);
        RewardAlert.Initialize();
        RewardAlert.Bind(_isRewardAvailable);
        AssignAlert.Initialize();
        AssignAlert.Bind(_canStart);
    }

    private void StartAnimalSelection()
    {
        // The model goes first, so that it is known which slot is to be filled before the request
        // makes the screen open the picker.
        _viewModel.StartAnimalSelection();
        _requestAnimalSelection.OnNext();
    }

    private async ValueTask WatchAd(ValueTask<AdResult> advertisement)
    {
        // Only a failure to load is passed on. Other results need nothing here, as the model
        // publishes the changes it makes.
        if (await advertisement == AdResult.NotLoaded)
        {
            _requestAdNotLoaded.OnNext();
        }
    }

    private void UpdateFair()
    {
        Name.Source = _viewModel.Fair.Name;
        Icon.Sprite = _viewModel.Fair.Icon;
        // With no skin at the fair the bonus is null, the comparison fails and the normal style is
        // used.
        TimerText.Label.Style = _viewModel.Bonus?.BonusType == FairBonusType.DecreaseTime ? BonusStyle : NormalStyle;
        UpdateRewards();
        UpdateAnimal(_viewModel.Animal);
        UpdateState();
    }

    private void UpdateRewards() => Rewards.Display(_viewModel.Rewards, (cell, reward) =>
    {
        cell.Display(reward);
        // The bonus is merged into the reward with the same gift, or added as one of its own, so
        // matching by gift finds the cell it has changed. Without a bonus reward the right side is
        // null and the cells stay normal.
        cell.Amount.Style = reward.Gift == _viewModel.BonusReward?.Gift ? BonusStyle : NormalStyle;
    });

    private void UpdateAnimal(AnimalSkin? animal)
    {
        // Builds a new figure only when the skin differs, so a redraw for another reason, such as
        // a shortened fair, leaves the present one standing.
        if (animal != _animal)
        {
            _animal = animal;
            AnimalContainer.SceneObject.DestroyChildren();
            animal?.CreateFigureWithin(AnimalContainer);
        }
    }

    private void UpdateState()
    {
        // The slot is in exactly one of three states: idle, running or finished. A finished fair
        // still counts as ongoing until it is collected, so running means neither idle nor
        // finished.
        var (isIdle, isFinished) = (!_viewModel.IsOngoing, _viewModel.IsFinished);
        var isRunning = !isIdle && !isFinished;
        SelectAnimal.SetActive(isIdle);
        RefreshButton.SetActive(isIdle);
        AdButton.SetActive(isRunning);
        CancelButton.SetActive(isRunning);
        RewardButton.SetActive(isFinished);
        Complete.SetActive(isFinished);
        // Stays visible on an idle slot, where the time left is the fair's full duration.
        Timer.SetActive(!isFinished);
        (_canStart.Value, _isRewardAvailable.Value) = (isIdle, isFinished);
        UpdateTime(_viewModel.TimeLeft);
    }

    private void UpdateTime(TimeSpan left)
    {
        // From one hour up shows hours and minutes, below that minutes and seconds: 90 minutes
        // give 1 and 30, 59 minutes 30 seconds give 59 and 30. The hours come from the total
        // because the Hours part restarts at each day, so 25 hours give 25 and not 1.
        var (format, major, minor) = left.TotalHours >= 1
            ? (HoursAndMinutes, (int)left.TotalHours, left.Minutes)
            : (MinutesAndSeconds, left.Minutes, left.Seconds);
        TimerText.Source = format with { Arguments = [major, minor] };
    }
}
