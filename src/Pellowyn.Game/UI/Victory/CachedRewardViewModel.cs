using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;

namespace Pellowyn.UI.Victory;

/// <summary>The counter of one resource.</summary>
public sealed class CachedRewardViewModel : CachedViewModel
{
    public CachedRewardViewModel(Resource resource, IReadOnlyReactiveProperty<int> count)
        : base(count) => Gift = resource;

    /// <summary>A counter of the player's balance of the resource.</summary>
    public static CachedRewardViewModel OfBalance(Resource resource) => new(resource, resource.GetResourceCount());

    /// <summary>A counter that starts at zero and climbs to the reward's amount.</summary>
    public static CachedRewardViewModel CountingUpTo(Reward reward)
    {
        var counter = new CachedRewardViewModel(reward.Gift, new ReactiveProperty<int>(reward.Amount));
        counter.AddToCache(reward.Amount);
        return counter;
    }
}
