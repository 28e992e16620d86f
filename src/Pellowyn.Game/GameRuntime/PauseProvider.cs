/*
 * Supplies the pause service by instantiating the controller template, whose component implements
 * the interface itself.
 */
using Pellowyn.Abstract;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameRuntime.Abstract;

namespace Pellowyn.GameRuntime;

public sealed class PauseProvider : CachedProvider<IPauseService>
{
    public required ITemplate<PauseController> ControllerPrefab { private get; init; }

    protected override IPauseService Create() => ControllerPrefab.Instantiate();
}
