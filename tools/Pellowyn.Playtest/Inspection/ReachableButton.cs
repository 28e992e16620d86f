using Pellowyn.Engine.UI;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Playtest.Inspection;

/// <summary>A control, named after its nearest view and its object, and a point of the screen where a tap works it.</summary>
public sealed record ReachableButton(string Name, ScreenPoint Position, Control Control);
