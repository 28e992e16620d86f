/*
 * Gives the banner and card feeds a shared Fetch, which reports the outcome of a load, and PayFor,
 * which reports a showing with revenue of 0.
 */
using Pellowyn.Engine.Async;
using Pellowyn.Outside.Advertising;

namespace Pellowyn.LocalServices.Advertising;

/// <summary>Loading and paying, which are alike for every format of house advertisement.</summary>
internal abstract class HouseFeed(HouseAds house, string format) : IAdFeed
{
    public event Action<string, AdDetails>? Loaded;

    public event Action<string, AdFailure>? LoadFailed;

    public event Action<string, AdDetails>? RevenuePaid;

    protected HouseAds House => house;

    protected AdDetails DetailsOf(string unitId) => new(unitId, format, "House", Revenue: 0);

    protected async ValueTask Fetch(string unitId, Action keep)
    {
        // The outcome comes a frame later, so a caller may subscribe just after asking and still
        // hear it.
        await Wait.NextFrame();
        if (house.FailsToLoad)
        {
            LoadFailed?.Invoke(unitId, new(AdFailureCode.NothingOnOffer, "No advertisement is on offer."));
            return;
        }

        // Recorded before Loaded is raised, so that a handler can show the advertisement straight
        // away.
        keep();
        Loaded?.Invoke(unitId, DetailsOf(unitId));
    }

    protected void PayFor(string unitId) => RevenuePaid?.Invoke(unitId, DetailsOf(unitId));
}
