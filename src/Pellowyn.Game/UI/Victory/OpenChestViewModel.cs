using Pellowyn.Data.Entities;

namespace Pellowyn.UI.Victory;

/// <summary>The rewards of an opened chest, each as a counter that has yet to count up.</summary>
public sealed class OpenChestViewModel(IEnumerable<Reward> rewards)
{
    public IReadOnlyList<CachedRewardViewModel> Rewards { get; } = [.. rewards.Select(CachedRewardViewModel.CountingUpTo)];
}
