using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.Kit;

/// <summary>A cream panel in a wooden frame, with its title on a ribbon across the top edge.</summary>
public sealed record Panel(SceneObject Body, LocalizedText Title);
