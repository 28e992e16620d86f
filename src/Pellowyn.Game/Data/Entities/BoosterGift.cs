/*
 * Lets a booster be granted and counted like other resources by passing both calls to the boosters
 * service, which is fetched at each call and told to save every grant.
 */
using Pellowyn.Abstract;
using Pellowyn.Boosters;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Engine.Async;

namespace Pellowyn.Data.Entities;

/// <summary>A booster as a resource.</summary>
public sealed class BoosterGift : Resource
{
    public required IProvider<IBoostersService> BoostersProvider { private get; init; }

    public required BoosterType Type { get; init; }

    public override void Receive(int amount) => BoostersProvider.Get().AddBooster(Type, amount, saveChanges: true);

    public override IReadOnlyReactiveProperty<int> GetResourceCount() => BoostersProvider.Get().BoosterCounts[Type];
}
