/*
 * Builds the Android review service around the given store, so that callers depend only on
 * IRateUsService.
 */
using Pellowyn.Abstract;
using Pellowyn.Outside.Reviews;
using Pellowyn.Platforms.Android;
using Pellowyn.RateUs.Abstract;

namespace Pellowyn.PlatformProviders;

public sealed class RateUsProvider : CachedProvider<IRateUsService>
{
    public required IStoreReview Store { private get; init; }

    protected override IRateUsService Create() => new AndroidRateUsService(Store);
}
