using System.Numerics;

namespace Pellowyn.Engine.Input;

/// <summary>One finger, from the frame in which it comes down to the frame in which it is lifted.</summary>
public sealed class Touch
{
    private readonly List<Vector2> _trail = [];

    internal Touch(long id, Vector2 position)
    {
        Id = id;
        _trail.Add(position);
    }

    public TouchPhase Phase { get; internal set; }

    /// <summary>Screen pixels from the lower left.</summary>
    public Vector2 Position => _trail[^1];

    /// <summary>Where the finger was in the last frame, then every place it has been reported at since.</summary>
    public IReadOnlyList<Vector2> Trail => _trail;

    internal long Id { get; }

    internal void MoveTo(Vector2 position)
    {
        if (position != Position)
        {
            _trail.Add(position);
            Phase = TouchPhase.Moved;
        }
    }

    internal void Rest()
    {
        _trail.RemoveRange(0, _trail.Count - 1);
        Phase = TouchPhase.Stationary;
    }
}
