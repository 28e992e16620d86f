using Pellowyn.Engine.Scenes;

namespace Pellowyn.Data.Configs;

/// <summary>An emoji that code asks for by its id.</summary>
public sealed record NamedEmoji(string Id, ITemplate<SceneObject>? Emoji);
