using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Content.Kit;

/// <summary>Squashes a pressed control's face, lets it spring back, and greys its plate while it is switched off.</summary>
internal sealed class ButtonFeel : Component
{
    private const float Stiffness = 900;
    private const float Damping = 26;
    private const float LongestStep = 1 / 60f;
    private static readonly Vector2 Squash = new(-0.04f, -0.11f);

    private Sprite? _enabledSprite;
    private float _press;
    private float _velocity;

    public required Control Control { private get; init; }

    /// <summary>The part that moves; the control's own rectangle stays still under the finger.</summary>
    public required Transform Face { private get; init; }

    public Image? Plate { private get; init; }

    public Sprite? DisabledSprite { private get; init; }

    protected override void OnCreated() => _enabledSprite = Plate?.Sprite;

    protected override void OnDisabled() => (_press, _velocity) = (0, 0);

    protected override void OnFirstFrame() => OnFrame();

    protected override void OnFrame()
    {
        var step = MathF.Min(Clock.Delta, LongestStep);
        _velocity += ((((Control.IsPressed ? 1 : 0) - _press) * Stiffness) - (_velocity * Damping)) * step;
        _press += _velocity * step;
        if (MathF.Abs(_press) + MathF.Abs(_velocity) < 0.001f)
        {
            (_press, _velocity) = (0, 0);
        }

        Face.Scale = Vector2.One + (Squash * _press);
        Plate?.Sprite = Control.IsInteractable ? _enabledSprite : DisabledSprite;
    }
}
