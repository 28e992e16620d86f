using System.Numerics;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>Turns the first finger and the wheel into presses, clicks and scrolling of the touch areas under them.</summary>
public sealed class EventSystem : Component
{
    /// <summary>Screen pixels that a finger must travel before it scrolls and no longer clicks.</summary>
    private const float DragThreshold = 24;

    private readonly DrawList<TouchArea> _areas = new(static node => node.TouchAreasBelow > 0);
    private Touch? _finger;
    private Vector2 _pressPosition;
    private TouchArea? _pressed;
    private ScrollView? _dragged;

    /// <summary>The last point asked about, and what was found there while the touch areas stood as they did.</summary>
    private (Vector2 Point, long TouchChanges, TouchArea? Area)? _lastFound;

    /// <summary>The run's event system, once there is one.</summary>
    public static EventSystem? Current => Runtime.Current.Shared<EventSystem>();

    /// <summary>The frontmost area that a touch at this point of the screen would land on.</summary>
    public TouchArea? AreaAt(Vector2 point)
    {
        var changes = Runtime.Current.World.TouchChanges;
        if (_lastFound is var (lastPoint, lastChanges, lastArea) && lastPoint == point && lastChanges == changes)
        {
            return lastArea;
        }

        var found = FindAreaAt(point);
        _lastFound = (point, changes, found);
        return found;
    }

    /// <summary>The control that a click at this point would work, if any.</summary>
    public Control? ControlAt(Vector2 point) => AreaAt(point) is Control { AcceptsClicks: true } control ? control : null;

    protected override void OnCreated() => Runtime.Current.Share(this);

    protected override void OnFrame()
    {
        var input = InputState.Current;
        if (input.WheelNotches != 0)
        {
            ScrollerOf(AreaAt(input.MousePosition))?.OnWheel(input.WheelNotches);
        }

        if (_finger is null && input.AllTouches is [{ Phase: TouchPhase.Began } first, ..])
        {
            Press(first);
        }
        else if (_finger is { Phase: TouchPhase.Ended })
        {
            Release(_finger.Position);
        }
        else if (_finger is { Phase: TouchPhase.Moved })
        {
            Move(_finger);
        }
    }

    private static ScrollView? ScrollerOf(TouchArea? area) =>
        area?.SceneObject.FindInParents<ScrollView>() is { IsRunning: true, IsScrollable: true } scroller ? scroller : null;

    private TouchArea? FindAreaAt(Vector2 point)
    {
        var items = _areas.Collect();
        for (var i = items.Length - 1; i >= 0; i--)
        {
            var area = (TouchArea)items[i].Component;
            if (items[i].Clip.Contains(point)
                && Matrix3x2.Invert(items[i].ToScreen, out var toLocal)
                && area.Transform.Rect.Contains(Vector2.Transform(point, toLocal))
                && OpacityGroup.AllAbove(area.SceneObject, static group => group.BlocksTouches))
            {
                return area;
            }
        }

        return null;
    }

    private void Press(Touch finger)
    {
        _finger = finger;
        _pressPosition = finger.Position;
        _pressed = AreaAt(finger.Position);
        ShowPressed(true);
    }

    private void Move(Touch finger)
    {
        var travel = finger.Position - _pressPosition;
        if (_dragged is null && travel.Length() > DragThreshold && ScrollerOf(_pressed) is { } scroller)
        {
            ShowPressed(false);
            (_pressed, _dragged) = (null, scroller);
            scroller.OnDragStarted();
        }

        _dragged?.OnDragged(travel);
        ShowPressed(_pressed is not null && AreaAt(finger.Position) == _pressed);
    }

    private void Release(Vector2 position)
    {
        ShowPressed(false);
        var (pressed, dragged) = (_pressed, _dragged);
        (_finger, _pressed, _dragged) = (null, null, null);
        dragged?.OnDragEnded();
        if (pressed is not null && AreaAt(position) == pressed)
        {
            pressed.SceneObject.Find<IClickable>()?.OnPointerClick(position);
        }
    }

    private void ShowPressed(bool isPressed)
    {
        if (_pressed is Control control)
        {
            control.IsPressed = isPressed && control.AcceptsClicks;
        }
    }
}
