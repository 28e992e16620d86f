using Pellowyn.Data.Entities;
using Pellowyn.Engine.Animation;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Boosters.Abstract;

/// <summary>Base of the booster effects; each is reset when the level ends, which stops whatever it tied to itself.</summary>
public abstract class Booster : LifetimeAsset, IBooster
{
    public required BoosterGift Gift { get; init; }

    public abstract ValueTask Use(ref Sequence? sequence);
}
