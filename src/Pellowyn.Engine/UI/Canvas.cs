using Pellowyn.Engine.Rendering;

namespace Pellowyn.Engine.UI;

/// <summary>The root of an interface: a rectangle that covers the screen, below which positions are screen pixels.</summary>
public sealed class Canvas : SortingGroup
{
    /// <summary>The camera through which the world behind this canvas is seen.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Screen pixels for each unit of the canvas.</summary>
    public float ScaleFactor => Transform.Scale.X;

    protected override void OnCreated()
    {
        Transform.Size = Screen.Size;
        Transform.Position = Screen.Bounds.Center;
    }
}
