using System.Numerics;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>
/// A window onto a larger <see cref="Content"/> that is dragged along one axis, glides on and springs back
/// from its ends. Give its object a <see cref="Clipper"/> to hide what lies outside.
/// </summary>
public class ScrollView : TouchArea
{
    private const float PixelsPerNotch = 200;
    private const float GlideFriction = 3;
    private const float SpringRate = 12;
    private const float OverdragShare = 0.35f;
    private const float VelocitySmoothing = 0.4f;
    private const float RestDistance = 0.5f;
    private const float RestSpeed = 10;

    private float _offsetAtDragStart;
    private float _offsetLastFrame;

    /// <summary>A child whose size says how far there is to scroll; the view anchors and moves it.</summary>
    public required Transform Content { get; init; }

    public bool IsHorizontal { get; init; }

    /// <summary>Whether the player may scroll; the content's controls work either way.</summary>
    public bool IsScrollable { get; set; } = true;

    /// <summary>Pixels scrolled away from the content's top or left end.</summary>
    public float Offset
    {
        get;
        private set
        {
            field = value;
            Content.AnchoredPosition = IsHorizontal ? new Vector2(-value, 0) : new Vector2(0, value);
        }
    }

    protected bool IsDragged { get; private set; }

    /// <summary>Pixels of offset a second.</summary>
    protected float Velocity { get; private set; }

    /// <summary>The offset that the view is easing towards, if any.</summary>
    protected float? Target { get; set; }

    protected float MaxOffset => MathF.Max(0, Along(Content.Size - Transform.Size));

    /// <summary>Goes to the offset at once and stays there.</summary>
    public void JumpTo(float offset) => (Offset, Velocity, Target) = (offset, 0, null);

    internal void OnDragStarted() => (IsDragged, Target, _offsetAtDragStart, _offsetLastFrame) = (true, null, Offset, Offset);

    internal void OnDragged(Vector2 travel)
    {
        var wanted = _offsetAtDragStart + (IsHorizontal ? -travel.X : travel.Y);
        var inside = Math.Clamp(wanted, 0, MaxOffset);
        Offset = inside + ((wanted - inside) * OverdragShare);
    }

    protected internal virtual void OnDragEnded() => IsDragged = false;

    protected internal virtual void OnWheel(float notches) =>
        Target = Math.Clamp((Target ?? Offset) - (notches * PixelsPerNotch), 0, MaxOffset);

    protected override void OnCreated()
    {
        var start = IsHorizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        (Content.AnchorMin, Content.AnchorMax, Content.Pivot) = (start, start, start);
        JumpTo(Offset);
    }

    protected override void OnFrame()
    {
        if (IsDragged)
        {
            if (Clock.Delta > 0)
            {
                Velocity = float.Lerp(Velocity, (Offset - _offsetLastFrame) / Clock.Delta, VelocitySmoothing);
            }

            _offsetLastFrame = Offset;
        }
        else if (Target is { } target)
        {
            EaseTo(target);
        }
        else
        {
            Glide();
        }
    }

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;

    private void EaseTo(float target)
    {
        Velocity = 0;
        Offset = float.Lerp(target, Offset, MathF.Exp(-SpringRate * Clock.Delta));
        if (MathF.Abs(Offset - target) < RestDistance)
        {
            JumpTo(target);
        }
    }

    private void Glide()
    {
        Offset += Velocity * Clock.Delta;
        Velocity = MathF.Abs(Velocity) < RestSpeed ? 0 : Velocity * MathF.Exp(-GlideFriction * Clock.Delta);
        if (Offset < 0 || Offset > MaxOffset)
        {
            Target = Math.Clamp(Offset, 0, MaxOffset);
        }
    }
}
