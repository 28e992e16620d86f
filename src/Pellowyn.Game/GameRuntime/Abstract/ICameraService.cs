using System.Numerics;
using Pellowyn.Engine.Rendering;

namespace Pellowyn.GameRuntime.Abstract;

/// <summary>Owns the one camera of the run.</summary>
public interface ICameraService
{
    Camera Camera { get; }

    /// <summary>Makes the camera, which outlives scenes; called once.</summary>
    void CreateCamera();

    /// <summary>Fits a board of that size, in world units, between the bars of the in-level screen.</summary>
    void AdaptCamera(Vector2 boardSize);

    /// <summary>The visible width in world units.</summary>
    float GetWidth();

    /// <summary>Goes back to the menu's size.</summary>
    void ResetCamera();
}
