/*
 * Tracks which units have a loaded card and plays them on a stage that HouseAds shares between
 * interstitial and rewarded cards. Load marks a unit ready; Show uses that up and either reports a
 * failure or starts Play, which ends by raising Closed.
 */
using Pellowyn.Engine.Async;
using Pellowyn.Outside.Advertising;

namespace Pellowyn.LocalServices.Advertising;

/// <summary>Full-screen house cards that run for some seconds; one with a prize may be closed early, forfeiting it.</summary>
internal sealed class CardFeed(HouseAds house, CardStage stage, string format, float seconds, AdPrize? prize)
    : HouseFeed(house, format), IRewardedFeed
{
    private readonly HashSet<string> _readyUnits = [];

    public event Action<string, AdFailure>? DisplayFailed;

    public event Action<string, AdDetails>? Closed;

    public event Action<string, AdPrize, AdDetails>? RewardGranted;

    public void Load(string unitId) => Fetch(unitId, () => _readyUnits.Add(unitId)).Forget();

    public bool IsReady(string unitId) => _readyUnits.Contains(unitId);

    public void Show(string unitId)
    {
        // Removing spends the load even if the display then fails, so the unit needs another Load
        // before its next Show.
        if (!_readyUnits.Remove(unitId))
        {
            DisplayFailed?.Invoke(unitId, new(AdFailureCode.NothingLoaded, "No advertisement has been loaded."));
        }
        else if (House.FailsToDisplay || stage.IsTaken)
        {
            DisplayFailed?.Invoke(unitId, new(AdFailureCode.ScreenUnavailable, "The advertisement could not be displayed."));
        }
        else
        {
            Play(unitId).Forget();
        }
    }

    private async ValueTask Play(string unitId)
    {
        PayFor(unitId);
        var ranToItsEnd = await stage.Play(seconds, isRewarded: prize is not null);
        // The grant comes before Closed, so a listener to Closed already knows the outcome. If a
        // 5-second rewarded card is closed after 3, only Closed is raised.
        if (ranToItsEnd && prize is not null)
        {
            RewardGranted?.Invoke(unitId, prize, DetailsOf(unitId));
        }

        Closed?.Invoke(unitId, DetailsOf(unitId));
    }
}
