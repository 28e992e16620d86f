using System.Numerics;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.Rendering;

/// <summary>The orthographic view of everything that is not on a canvas, centred on its object's position.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height, in world units.</summary>
    public float Size { get; set => Change(ref field, value); } = 5;

    /// <summary>The visible width divided by the visible height.</summary>
    public float Aspect => (float)Screen.Width / Screen.Height;

    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Transform.Position)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Screen.Bounds.Center);

    internal float PixelsPerUnit => Screen.Height / (2 * Size);

    public Vector2 WorldToScreenPoint(Vector2 point) => Vector2.Transform(point, WorldToScreenMatrix);

    public Vector2 ScreenToWorldPoint(Vector2 point) => Transform.Position + ((point - Screen.Bounds.Center) / PixelsPerUnit);

    protected override void OnCreated() => Runtime.Current.Share(this);
}
