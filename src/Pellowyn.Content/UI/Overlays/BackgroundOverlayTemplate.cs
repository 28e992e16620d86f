using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Overlays;

namespace Pellowyn.Content.UI.Overlays;

/// <summary>The shade behind popups.</summary>
internal static class BackgroundOverlayTemplate
{
    public static Template<BackgroundOverlay> Create() => new(root =>
    {
        root.AsScreen().Inactive().AddShade();
        return root.Add(new BackgroundOverlay { Animator = root.AddFade() });
    });
}
