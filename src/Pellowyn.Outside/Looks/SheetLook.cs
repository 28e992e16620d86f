using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Outside.Looks;

/// <summary>A canvas above the whole game that catches every touch and has a button to close it.</summary>
public class SheetLook : Component
{
    public required Button Close { get; init; }
}
