using System.Numerics;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Input;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Input;

/// <summary>Reports horizontal swipes, each when the last finger has left the screen.</summary>
public sealed class SwipeHandler : Lifetime
{
    private readonly float _minDistance;
    private readonly TaskSubject<int> _swipeDirection = new();
    private Vector2? _startPosition;
    private Vector2 _previousPosition;

    /// <param name="minDistance">The square of the shortest swipe's length in pixels.</param>
    public SwipeHandler(float minDistance)
    {
        _minDistance = minDistance;
        Every.Frame().Subscribe(_ => HandleFrame()).AddTo(this);
    }

    /// <summary>1 for a swipe to the left, -1 for one to the right.</summary>
    public IAsyncEnumerable<int> SwipeDirection => _swipeDirection;

    private void HandleFrame()
    {
        if (InputState.Current.Touches is [var touch, ..])
        {
            _startPosition ??= touch.Position;
            _previousPosition = touch.Position;
        }
        else if (_startPosition - _previousPosition is { } back)
        {
            _startPosition = null;
            if (Math.Abs(back.X) >= Math.Abs(back.Y) && back.LengthSquared() >= _minDistance)
            {
                _swipeDirection.OnNext(back.X >= 0 ? 1 : -1);
            }
        }
    }
}
