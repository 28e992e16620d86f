/*
 * Wraps one level camera, which CreateCamera must make first; until then the other public members
 * throw InvalidOperationException.
 */
using System.Numerics;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameRuntime.Abstract;

namespace Pellowyn.GameRuntime;

/// <summary>Makes the camera from its template and has it fitted to each board.</summary>
public sealed class CameraService(ITemplate<LevelCamera> prefab) : ICameraService
{
    private LevelCamera? _levelCamera;

    public Camera Camera => LevelCamera.Camera;

    private LevelCamera LevelCamera => _levelCamera ?? throw new InvalidOperationException("The camera has not been created.");

    public void CreateCamera()
    {
        _levelCamera = prefab.Instantiate();
        _levelCamera.SceneObject.KeepAcrossScenes();
    }

    public void AdaptCamera(Vector2 boardSize) => LevelCamera.AdaptToField(boardSize);

    /// <summary>
    /// Size acts as half the visible height: a Size of 5 with an Aspect of 0.5 gives a width of 5.
    /// </summary>
    public float GetWidth() => Camera.Aspect * Camera.Size * 2;

    public void ResetCamera() => LevelCamera.ResetSize();
}
