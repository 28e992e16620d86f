namespace Pellowyn.Outside.Advertising;

/// <summary>Advertisements that cover the game until the player closes them.</summary>
public interface IFullScreenFeed : IAdFeed
{
    /// <summary>Raised in place of <see cref="Closed"/> when an advertisement could not be put on screen.</summary>
    event Action<string, AdFailure>? DisplayFailed;

    event Action<string, AdDetails>? Closed;

    void Load(string unitId);

    bool IsReady(string unitId);

    /// <summary>Shows the loaded advertisement, which uses it up.</summary>
    void Show(string unitId);
}
