using Pellowyn.Engine.Async;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Boosters.Abstract;

/// <summary>Owns the player's boosters and runs one at a time. It ends with the level, so ask its provider each time.</summary>
public interface IBoostersService : ILifetime
{
    /// <summary>True while an effect runs.</summary>
    IReadOnlyReactiveProperty<bool> IsUsingBooster { get; }

    IReadOnlyDictionary<BoosterType, ReactiveProperty<int>> BoosterCounts { get; }

    /// <summary>Spends one booster and runs its effect; does nothing when none is left or another is running.</summary>
    ValueTask UseBooster(BoosterType type);

    void AddBooster(BoosterType type, int amount, bool saveChanges);

    /// <summary>Whether the booster's button is offered on this stage.</summary>
    bool IsBoosterActive(BoosterType type);

    /// <summary>Takes the amount that the stage awarded and no button has shown yet.</summary>
    int GetBoosterGift(BoosterType type);
}
