/*
 * Hands the camera template to a new camera service; the camera itself appears only when
 * CreateCamera is called.
 */
using Pellowyn.Abstract;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameRuntime.Abstract;

namespace Pellowyn.GameRuntime;

public sealed class CameraProvider : CachedProvider<ICameraService>
{
    public required ITemplate<LevelCamera> Prefab { private get; init; }

    protected override ICameraService Create() => new CameraService(Prefab);
}
