using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>Cuts off, for the eye and for touches, whatever below its object lies outside its rectangle.</summary>
public sealed class Clipper : Component;
