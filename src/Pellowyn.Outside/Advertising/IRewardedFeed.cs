namespace Pellowyn.Outside.Advertising;

/// <summary>Full-screen advertisements that pay the player for watching to the end.</summary>
public interface IRewardedFeed : IFullScreenFeed
{
    /// <summary>May come shortly before or shortly after the advertisement closes.</summary>
    event Action<string, AdPrize, AdDetails>? RewardGranted;
}
