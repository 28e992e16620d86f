namespace Pellowyn.Outside.Advertising;

/// <summary>The advertisements of one format; each event names the ad unit it concerns.</summary>
public interface IAdFeed
{
    event Action<string, AdDetails>? Loaded;

    event Action<string, AdFailure>? LoadFailed;

    event Action<string, AdDetails>? RevenuePaid;
}
