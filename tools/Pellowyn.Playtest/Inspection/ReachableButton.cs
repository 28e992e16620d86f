using System.Numerics;
using Pellowyn.Engine.UI;

namespace Pellowyn.Playtest.Inspection;

/// <summary>A control, named after its nearest view and its object, and a point of the screen where a tap works it.</summary>
public sealed record ReachableButton(string Name, Vector2 Position, Control Control);
