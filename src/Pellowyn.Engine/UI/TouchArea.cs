using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>Makes its object's rectangle catch touches. Pictures and texts never do; a bare area is a blocker.</summary>
public class TouchArea : Component;
