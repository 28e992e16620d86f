/*
 * Keeps a lit and an unlit version of a star and its notch, and shows one pair or the other.
 * Initialize sets the state at once, while EnableProgressElement moves from unlit to lit by
 * animation and returns the sequence so that a caller can wait for it or chain to it.
 */
using System.Numerics;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.UI.Gameplay;

/// <summary>One star of the victory screen's bar, with its notch on the bar.</summary>
public sealed class StarProgressElementView : Component
{
    private const float PeakScale = 1.4f;
    private const float PeakTilt = 30;

    public required Image On { private get; init; }

    public required Image OnNotch { private get; init; }

    public required Image Off { private get; init; }

    public required Image OffNotch { private get; init; }

    public void Initialize(bool isEnabled)
    {
        On.SetActive(isEnabled);
        OnNotch.SetActive(isEnabled);
        Off.SetActive(!isEnabled);
        OffNotch.SetActive(!isEnabled);
    }

    /// <summary>Lights the star; the sequence is already playing.</summary>
    public Sequence EnableProgressElement()
    {
        On.Alpha = 0;
        On.Transform.Scale = Vector2.Zero;
        On.SetActive(true);
        OnNotch.Alpha = 0;
        OnNotch.SetActive(true);

        // The star swells and tilts for 0.5 s, then settles within 0.4 s, 0.9 s in all. The unlit
        // pair fades only in the second part, behind a star that is already opaque.
        return new Sequence(SceneObject)
            .Append(On.FadeTo(1, 0.2f))
            .Join(On.Transform.ScaleTo(PeakScale, 0.5f).Eased(Ease.InOutCubic))
            .Join(On.Transform.RotateTo(PeakTilt, 0.5f))
            .Append(On.Transform.ScaleTo(1, 0.4f).Eased(Ease.OutCubic))
            .Join(On.Transform.RotateTo(0, 0.3f))
            .Join(OnNotch.FadeTo(1, 0.1f))
            .Join(Off.FadeTo(0, 0.1f))
            .Join(OffNotch.FadeTo(0, 0.1f));
    }
}
