using Pellowyn.Data.Entities;
using Pellowyn.Engine.Animation;

namespace Pellowyn.Boosters.Abstract;

/// <summary>What a booster does when it is used.</summary>
public interface IBooster
{
    /// <summary>The resource that gives this booster.</summary>
    BoosterGift Gift { get; }

    /// <summary>Runs the effect, which may leave its animation in <paramref name="sequence"/> to pause with the game.</summary>
    ValueTask Use(ref Sequence? sequence);
}
