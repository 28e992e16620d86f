using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.Field;

/// <summary>Finishes an object's looks once the game has placed it, before it is first drawn.</summary>
internal sealed class Dresser(Action dress) : Component
{
    protected override void OnFirstFrame() => dress();
}
