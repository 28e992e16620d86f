using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.LifetimeUtil;
using Pellowyn.Stars.Abstract;

namespace Pellowyn.UI.Victory;

/// <summary>The progress towards the next star chest, and what that chest holds.</summary>
public sealed class StarChestViewModel : CachedViewModel
{
    private readonly ReactiveProperty<int> _goal = new(0);
    private readonly ReactiveProperty<bool> _goalReached = new(false);
    private readonly IStarsService _starsService;

    public StarChestViewModel(IStarsService starsService)
        : base(starsService.ChestProgress)
    {
        _starsService = starsService;
        _goal.Value = starsService.GetNextGoal();
        if (starsService.GetNextChest() is { } chest)
        {
            starsService.ChestOpened.Subscribe(_ => OnGoalReached()).AddTo(this);
            ContentsList = chest.Contents;
            ContentsViewModel = new OpenChestViewModel(chest.Contents);
        }
    }

    /// <summary>The stars that the chest needs; 0 once every chest has been opened.</summary>
    public IReadOnlyReactiveProperty<int> Goal => _goal;

    /// <summary>True from the opening of the chest until its contents are collected.</summary>
    public IReadOnlyReactiveProperty<bool> GoalReached => _goalReached;

    /// <summary>The contents of the chest that was next when the model was built, if there was one.</summary>
    public IReadOnlyList<Reward>? ContentsList { get; }

    public OpenChestViewModel? ContentsViewModel { get; }

    /// <summary>The progress on screen: an opened chest has taken its stars, but they show until it is collected.</summary>
    public int ShownProgress => ShownCount + (GoalReached.Value ? Goal.Value : 0);

    /// <summary>Moves on to the next chest.</summary>
    public void RewardCollected()
    {
        _goalReached.Value = false;
        _goal.Value = _starsService.GetNextGoal();
    }

    private void OnGoalReached() => _goalReached.Value = true;
}
