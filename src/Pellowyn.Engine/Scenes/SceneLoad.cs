using Pellowyn.Engine.Async;

namespace Pellowyn.Engine.Scenes;

/// <summary>A scene on its way in. It replaces the current one at the start of the first frame in which it isn't held.</summary>
public sealed class SceneLoad
{
    private readonly Completion _activated = new();

    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public bool IsHeld { get; set; }

    internal string SceneName { get; }

    /// <summary>Ends when the scene has been built; a load that a later one replaced ends only by the token.</summary>
    public ValueTask WaitAsync(CancellationToken token) => _activated.WaitAsync(token);

    internal void Complete() => _activated.Complete();
}
