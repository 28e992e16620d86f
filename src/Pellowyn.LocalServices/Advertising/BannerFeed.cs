/*
 * Keeps a single banner for the whole feed, whichever unit id is named. Create and Show may come
 * in either order, as both end in ShowIfDue, which does nothing until the second condition is met.
 * Hide destroys the strip but keeps the load, so the next Show makes a new strip at once and
 * reports it as paid again.
 */
using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Outside.Advertising;
using Pellowyn.Outside.Looks;

namespace Pellowyn.LocalServices.Advertising;

/// <summary>The one house banner, which is on screen while it is both loaded and asked for.</summary>
internal sealed class BannerFeed(HouseAds house) : HouseFeed(house, "Banner"), IBannerFeed
{
    private BannerPlace _place;
    private Color _background;
    private bool _isLoaded;
    private bool _isWanted;
    private BannerLook? _shown;

    public void Create(string unitId, BannerPlace place)
    {
        _place = place;
        Fetch(unitId, () => _isLoaded = true).Then(() => ShowIfDue(unitId)).Forget();
    }

    public void SetOption(string unitId, string name, string value)
    {
        // The strip comes in one size and has nothing to choose.
    }

    /// <summary>
    /// Read only when a strip is made; one already up keeps its colour until the next showing.
    /// </summary>
    public void SetBackground(string unitId, Color color) => _background = color;

    public void Show(string unitId)
    {
        _isWanted = true;
        ShowIfDue(unitId);
    }

    public void Hide(string unitId)
    {
        _isWanted = false;
        _shown?.SceneObject.Destroy();
        _shown = null;
    }

    /// <summary>
    /// A negative width gives the strip's own height in points; otherwise the height is scaled by
    /// the share of the screen's width. On a screen 1080 wide, a width of 360 gives a third of
    /// BannerLook.Height.
    /// </summary>
    public float GetHeightForWidth(float width) =>
        width < 0 ? BannerLook.Height / HouseAds.Density : width * BannerLook.Height / Screen.Width;

    private void ShowIfDue(string unitId)
    {
        if (!_isLoaded || !_isWanted || _shown is not null)
        {
            return;
        }

        _shown = ServiceLooks.Current.Banner.Instantiate();
        _shown.SceneObject.KeepAcrossScenes();
        _shown.Background.Color = _background;
        var strip = _shown.Background.Transform;
        strip.AnchorMin = strip.AnchorMax = strip.Pivot = new Vector2(0.5f, _place == BannerPlace.TopCenter ? 1 : 0);
        PayFor(unitId);
    }
}
