using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Rendering;
using Pellowyn.Field;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Input;

/// <summary>Reads the one finger on the screen every frame and tells the picker and the hover which cells it touches.</summary>
public sealed class InputHandler : Lifetime
{
    /// <summary>Pixels; a stretch off the board that is shorter than this can't hide a cell worth finding.</summary>
    private const float LongestBlindStretch = 24;

    /// <summary>Pixels; how closely the border between two cells is searched for a third.</summary>
    private const float ShortestStretch = 0.5f;

    private readonly Camera _camera;
    private readonly PositionPicker _picker;
    private readonly CellHover _hover;
    private Int2? _startPosition;

    public InputHandler(Camera camera, PositionPicker picker, CellHover hover)
    {
        (_camera, _picker, _hover) = (camera, picker, hover);
        Every.Frame().Subscribe(_ => HandleFrame()).AddTo(this);

        // Picker and hover outlive the board, so a finger that is still down must not stay in them.
        AddDisposeCallback(Release);
    }

    private void HandleFrame()
    {
        if (InputState.Current.Touches is not [{ Phase: not TouchPhase.Ended } touch])
        {
            Release();
        }
        else if (touch.Phase == TouchPhase.Began && Probe(touch.Position).Cell is { } cell)
        {
            _startPosition = cell;
            _picker.Pick(cell);
        }
        else if (touch.Phase == TouchPhase.Moved && _startPosition is not null)
        {
            for (var i = 1; i < touch.Trail.Count; i++)
            {
                Sweep(Probe(touch.Trail[i - 1]), Probe(touch.Trail[i]));
            }
        }
    }

    /// <summary>Hovers, in order, every cell that the finger came onto along a straight stretch.</summary>
    private void Sweep(Sample from, Sample to)
    {
        var length = Vector2.Distance(from.Point, to.Point);
        var step = to.Cell - from.Cell;
        var isOffBoard = from.Cell is null && to.Cell is null;
        if (step is not { LengthSquared: <= 1 } && length > (isOffBoard ? LongestBlindStretch : ShortestStretch))
        {
            var middle = Probe((from.Point + to.Point) / 2);
            Sweep(from, middle);
            Sweep(middle, to);
            return;
        }

        if (step is { LengthSquared: 2 })
        {
            // Right through a corner: paths have no diagonal step, so go round by one of the cells beside it.
            Hover(Probe(from.Point with { X = to.Point.X }).Cell ?? Probe(from.Point with { Y = to.Point.Y }).Cell);
        }

        Hover(to.Cell);
    }

    private void Hover(Int2? cell)
    {
        if (cell is not null)
        {
            _hover.ChangePosition(cell);
        }
    }

    private Sample Probe(Vector2 screenPoint)
    {
        var collider = Collider.At(_camera.ScreenToWorldPoint(screenPoint));
        return new Sample(screenPoint, collider is { Tag: CellView.Tag } ? collider.SceneObject.Get<CellView>().Position : null);
    }

    private void Release()
    {
        if (_startPosition is { } start)
        {
            _startPosition = null;
            _picker.Release(start);
            _hover.ChangePosition(null);
        }
    }

    private readonly record struct Sample(Vector2 Point, Int2? Cell);
}
