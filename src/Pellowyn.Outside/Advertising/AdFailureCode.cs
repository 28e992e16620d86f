namespace Pellowyn.Outside.Advertising;

/// <summary>The kinds of <see cref="AdFailure"/>.</summary>
public enum AdFailureCode
{
    NothingOnOffer,
    NothingLoaded,
    ScreenUnavailable,
}
