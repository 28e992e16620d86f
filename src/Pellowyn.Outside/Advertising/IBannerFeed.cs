using Pellowyn.Engine;

namespace Pellowyn.Outside.Advertising;

/// <summary>Advertisements in a strip at the edge of the running game.</summary>
public interface IBannerFeed : IAdFeed
{
    /// <summary>Makes the unit's banner, hidden, and starts loading it.</summary>
    void Create(string unitId, BannerPlace place);

    void SetOption(string unitId, string name, string value);

    void SetBackground(string unitId, Color color);

    void Show(string unitId);

    void Hide(string unitId);

    /// <summary>The height in points of a banner that is <paramref name="width"/> points wide; -1 is the whole screen.</summary>
    float GetHeightForWidth(float width);
}
