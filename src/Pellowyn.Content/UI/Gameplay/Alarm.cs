using System.Numerics;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.UI.Gameplay;

/// <summary>The motion by which a counter or a clock calls for attention.</summary>
internal static class Alarm
{
    private const float Swell = 0.22f;
    private const float Swings = 6;

    /// <summary>Poses an object that swells and shakes like a bell, for a share of the ring from 0 to 1.</summary>
    public static void Ring(this SceneObject target, float share, float degrees = 8)
    {
        var strength = float.SinPi(share);
        target.Transform.Scale = new Vector2(1 + (Swell * strength));
        target.Transform.Rotation = degrees * strength * float.SinPi(share * Swings);
    }
}
