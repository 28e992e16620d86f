/*
 * Measures the curve once as ten straight chords, then turns a share of the summed length back
 * into a curve parameter by interpolating between them, so the speed is only nearly constant.
 */
using System.Numerics;

namespace Pellowyn.Engine.Animation;

/// <summary>A cubic Bézier curve that is walked at constant speed.</summary>
internal sealed class BezierCurve
{
    private const int Subdivisions = 10;

    private readonly Vector2 _start;
    private readonly Vector2 _control1;
    private readonly Vector2 _control2;
    private readonly Vector2 _end;
    private readonly float[] _lengthUpTo = new float[Subdivisions + 1];

    public BezierCurve(Vector2 start, Vector2 control1, Vector2 control2, Vector2 end)
    {
        (_start, _control1, _control2, _end) = (start, control1, control2, end);
        for (var i = 1; i <= Subdivisions; i++)
        {
            var stretch = Vector2.Distance(PointAt((i - 1f) / Subdivisions), PointAt((float)i / Subdivisions));
            _lengthUpTo[i] = _lengthUpTo[i - 1] + stretch;
        }
    }

    /// <summary>The point that lies the given share of the curve's length from its start.</summary>
    public Vector2 PointAlong(float share)
    {
        var distance = Math.Max(share, 0) * _lengthUpTo[Subdivisions];
        for (var i = 0; i < Subdivisions; i++)
        {
            // Strictly less, so a stretch without length is skipped and never divided by; a share
            // of 1 or more falls through to the end point.
            if (distance < _lengthUpTo[i + 1])
            {
                // With 2 and 6 as the lengths at entries 3 and 4, a distance of 3 gives (3 + 0.25)
                // / 10 = 0.325.
                return PointAt((i + ((distance - _lengthUpTo[i]) / (_lengthUpTo[i + 1] - _lengthUpTo[i]))) / Subdivisions);
            }
        }

        return _end;
    }

    private Vector2 PointAt(float t)
    {
        var u = 1 - t;
        return (u * u * u * _start) + (3 * u * u * t * _control1) + (3 * u * t * t * _control2) + (t * t * t * _end);
    }
}
