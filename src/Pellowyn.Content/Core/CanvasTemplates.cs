using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Content.Core;

/// <summary>The canvases on which the interface, the shade and the overlays are drawn.</summary>
internal static class CanvasTemplates
{
    public static Template<Canvas> ShadeCanvas => CanvasOn(Layers.Shade);

    public static Template<Canvas> InterfaceCanvas => CanvasOn(Layers.Interface);

    public static Template<Canvas> OverlayCanvas => CanvasOn(Layers.Overlay);

    private static Template<Canvas> CanvasOn(string layer) =>
        new($"{layer}Canvas", root => root.Add(new Canvas { Layer = layer }));
}
