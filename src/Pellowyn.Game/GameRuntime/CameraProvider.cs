using Pellowyn.Abstract;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameRuntime.Abstract;

namespace Pellowyn.GameRuntime;

/// <summary>Provides the camera service.</summary>
public sealed class CameraProvider : CachedProvider<ICameraService>
{
    public required ITemplate<LevelCamera> Prefab { private get; init; }

    protected override ICameraService Create() => new CameraService(Prefab);
}
