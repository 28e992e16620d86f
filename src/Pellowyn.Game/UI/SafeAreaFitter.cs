using Pellowyn.Abstract;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Abstract;

namespace Pellowyn.UI;

/// <summary>Draws a rectangle's edges in by as much as the device covers of the screen.</summary>
public sealed class SafeAreaFitter : Component
{
    public required IProvider<IUIService> UIProvider { private get; init; }

    public required Transform Target { private get; init; }

    /// <summary>Whether the edges move in only half as far.</summary>
    public bool HalfAdjustment { private get; init; }

    protected override void OnCreated()
    {
        var safeArea = Device.Current.SafeArea;
        var unitsPerPixel = (HalfAdjustment ? 0.5f : 1) / UIProvider.Get().CanvasScale;
        Target.OffsetMin += safeArea.Min * unitsPerPixel;
        Target.OffsetMax -= (Screen.Size - safeArea.Max) * unitsPerPixel;
    }
}
