namespace Pellowyn.Engine.Platform.Advertising;

/// <summary>Where on the screen a banner sits.</summary>
public enum BannerPlace
{
    BottomCenter,
    TopCenter,
}
