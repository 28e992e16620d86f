namespace Pellowyn.Ads;

/// <summary>How asking for a rewarded advertisement ended.</summary>
public enum AdResult
{
    /// <summary>It was watched and the reward is due.</summary>
    Success = 0,

    /// <summary>It was closed early, or could not be displayed.</summary>
    Fail = 1,

    /// <summary>None was ready, and nothing was shown.</summary>
    NotLoaded = 2,
}
