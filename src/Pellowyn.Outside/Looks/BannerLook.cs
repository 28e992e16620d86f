using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Outside.Looks;

/// <summary>A canvas that holds the banner advertisement.</summary>
public sealed class BannerLook : Component
{
    /// <summary>The banner's height in screen pixels; it is as wide as the screen.</summary>
    public const int Height = 150;

    /// <summary>The plain rectangle behind the banner, and the parent of all of it.</summary>
    public required Image Background { get; init; }
}
