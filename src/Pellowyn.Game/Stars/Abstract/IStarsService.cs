using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Stars.Abstract;

/// <summary>Credits the stars of passed stages and opens the star chests they fill.</summary>
public interface IStarsService : ILifetime
{
    /// <summary>The stars gathered towards the next chest.</summary>
    IReadOnlyReactiveProperty<int> ChestProgress { get; }

    /// <summary>Publishes a chest after its contents were received.</summary>
    IAsyncEnumerable<Chest> ChestOpened { get; }

    /// <summary>The stars the next chest needs; 0 after the last chest.</summary>
    int GetNextGoal();

    Chest? GetNextChest();

    /// <summary>The stars that passing the current stage would give.</summary>
    int GetStarReward();

    /// <summary>Adds to the balance, not to the chest progress, and saves.</summary>
    void GiveStars(int amount);
}
