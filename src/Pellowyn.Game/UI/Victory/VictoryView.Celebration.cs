/*
 * Plays the victory celebration as one awaited sequence in Show: entrance, stars, chest contents,
 * new animal, rating prompt, mode reward. A popup step returns at once if the view model has
 * nothing for it. The amounts released here as stars and chest contents arrive must match those
 * the view model held back from its counters. Waits take DestroyToken, so they end with the view.
 */
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.UI.Victory;

// The celebration: stars, chest, new animal, rating prompt and challenge reward, one after another.
public sealed partial class VictoryView
{
    public required CongratsPool CongratsPool { private get; init; }

    public required ITemplate<NewAnimalView> NewAnimalTemplate { private get; init; }

    public required ITemplate<RateUsView> RateUsTemplate { private get; init; }

    /// <summary>The popup of a daily, weekly or time-rush reward.</summary>
    public required ITemplate<OpenChestView> OpenDailyTemplate { private get; init; }

    private bool HasPopupToShow =>
        ViewModel is { ChestViewModel.GoalReached.Value: true } or { NewAnimalVm: not null } or { RateUsViewModel: not null }
            or { ModeReward: not null };

    /// <summary>Plays the whole celebration; only at its end is the view shown.</summary>
    public override async ValueTask Show()
    {
        Music.PlayAudio().Forget();
        Congrats.Source = CongratsPool.GetRandomText();
        Screen.SetActive(true);
        UIProvider.Get().GetView<GameplayView>()?.Hide().Forget();
        OverlayProvider.Get().ShowBackground();
        if (HasPopupToShow)
        {
            SetLocked(true);
        }

        // Opening the shop cuts the entrance short, and the stars must still arrive.
        await base.Show().Share().WaitAsync(DestroyToken);
        await StarBar.EnableStars(ViewModel.StarReward, Chest.SetRewardRoot);
        await GiveStars();
        await DisplayNewAnimal();
        await ShowRateUs();
        await GiveModeRewards();
        SetLocked(false);
        await base.OnShown();
    }

    /// <summary>
    /// View.Show calls this when the entrance ends. It does nothing, so State stays Hidden until
    /// Show calls base.OnShown after the last reward.
    /// </summary>
    protected override ValueTask OnShown() => default;

    private async ValueTask ShowAfterDelay()
    {
        await Wait.Seconds(Delay, DestroyToken);
        await Show();
    }

    private async ValueTask GiveStars()
    {
        ViewModel.StarCounter.RemoveFromCache(ViewModel.StarReward);
        if (ViewModel.ChestViewModel is not { ContentsList: { } contents })
        {
            return;
        }

        await Chest.ReleaseFromCache(ViewModel.StarReward);
        if (ViewModel.ChestOpen)
        {
            // First finds a counter for each gift, because PlanChest prepared one for every
            // content of an opening chest and InitializeCounters made a view for it.
            await Tasks.WhenAll(contents.Select(reward =>
                _resourceViews.First(counter => counter.Resource == reward.Gift).ReleaseFromCache(reward.Amount)));
        }
    }

    private async ValueTask DisplayNewAnimal()
    {
        if (ViewModel.NewAnimalVm is not { } newAnimal)
        {
            return;
        }

        var popup = NewAnimalTemplate.Instantiate(SceneObject);
        popup.Initialize(newAnimal);
        popup.Show().Forget();
        await popup.CloseButtonPressed.FirstAsync(DestroyToken);
    }

    private async ValueTask ShowRateUs()
    {
        // The chest's subscription may have unlocked the buttons before this step, so the player
        // can already be on the way out.
        if (_isLeaving || ViewModel.RateUsViewModel is not { } rateUs)
        {
            return;
        }

        var popup = RateUsTemplate.Instantiate(SceneObject);
        popup.Initialize(rateUs);
        popup.Show().Forget();
        // State starts as Hidden, so the wait is for a change to it; testing the current value
        // would end the wait at once.
        await popup.State.Changes.FirstAsync(state => state == ViewState.Hidden, DestroyToken);
    }

    private async ValueTask GiveModeRewards()
    {
        if (ViewModel.ModeReward is null)
        {
            return;
        }

        AnalyticsController.Instance.TrackEvent(Constants.QuestCompleted, new() { ["questType"] = CurrentLevel.Mode.ToString() });
        var popup = OpenDailyTemplate.Instantiate(SceneObject);
        popup.Initialize(ViewModel.GetModeReward());
        popup.Show().Forget();
        await popup.RewardCollected.FirstAsync(DestroyToken);
        // The reward is given on collection, before the popup has gone, so it doesn't depend on
        // the closing animation running to its end.
        ViewModel.GiveModeReward();
        await Wait.Until(() => !popup.SceneObject.IsActive, DestroyToken);
    }
}
