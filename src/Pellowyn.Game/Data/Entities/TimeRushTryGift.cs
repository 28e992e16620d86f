/*
 * Passes both calls to the time rush service, which is looked up anew on each call, so the count
 * returned is the service's own.
 */
using Pellowyn.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Engine.Async;

namespace Pellowyn.Data.Entities;

/// <summary>A try at the time rush as a resource.</summary>
public sealed class TimeRushTryGift : Resource
{
    public required IProvider<ITimeRushService> TimeRushProvider { private get; init; }

    public override void Receive(int amount) => TimeRushProvider.Get().AddAttempts(amount);

    public override IReadOnlyReactiveProperty<int> GetResourceCount() => TimeRushProvider.Get().GetCurrentAttempts();
}
