namespace Pellowyn.Outside.Advertising;

/// <summary>Where on the screen a banner sits.</summary>
public enum BannerPlace
{
    BottomCenter,
    TopCenter,
}
