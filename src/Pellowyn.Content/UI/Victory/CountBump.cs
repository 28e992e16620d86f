/*
 * Compares the label's text with that of the previous frame and, on a difference, restarts a short
 * swell that shrinks back evenly.
 */
using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Content.UI.Victory;

/// <summary>Makes its object swell for a moment whenever a counter's number changes.</summary>
internal sealed class CountBump : Component
{
    private const float Seconds = 0.25f;
    private const float Swell = 0.28f;

    private string _shown = "";
    private float _timeLeft;

    public required Label Count { private get; init; }

    /// <summary>
    /// Takes over the text already there, so that it doesn't count as a change.
    /// </summary>
    protected override void OnFirstFrame() => _shown = Count.Text;

    protected override void OnFrame()
    {
        // A change sets the full 0.25 s, which gives a scale of 1.28; halfway through it is 1.14,
        // and at zero exactly 1.
        _timeLeft = Count.Text == _shown ? MathF.Max(_timeLeft - Clock.Delta, 0) : Seconds;
        _shown = Count.Text;
        Transform.Scale = new Vector2(1 + (Swell * _timeLeft / Seconds));
    }
}
