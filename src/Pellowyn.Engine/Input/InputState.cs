using System.Numerics;
using System.Text;

namespace Pellowyn.Engine.Input;

/// <summary>
/// The player's input. The host reports events at any time; each frame takes in as many as it can without
/// hiding one, so a click shorter than a frame still has a frame for its press and another for its release.
/// </summary>
public sealed class InputState
{
    /// <summary>Stands in <see cref="TypedText"/> for the key that erases the last character.</summary>
    public const char Erase = '\b';

    private readonly Queue<(long Id, TouchPhase Phase, Vector2 Position)> _events = [];
    private readonly List<Touch> _touches = [];
    private readonly List<Touch> _unshielded = [];
    private readonly StringBuilder _typed = new();
    private int _backPresses;
    private float _wheel;

    /// <summary>The input of the current run.</summary>
    public static InputState Current => Runtime.Current.Input;

    /// <summary>The fingers that are down or just lifted, the earliest first; none that began on a shield.</summary>
    public IReadOnlyList<Touch> Touches => _unshielded;

    /// <summary>True for exactly one frame for each press of the back key that no shield takes.</summary>
    public bool IsBackHeld { get; private set; }

    /// <summary>Notches that the wheel turned in this frame; away from the player is positive.</summary>
    public float WheelNotches { get; private set; }

    public string TypedText { get; private set; } = "";

    /// <summary>Where the mouse points, pressed or not; the host sets it.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>True while a text field has the focus, so that the host knows to deliver text.</summary>
    public bool WantsText { get; internal set; }

    /// <summary>Whether a shield is up.</summary>
    public bool IsShielded => Shields.Count > 0;

    /// <summary>The fingers with those that began on a shield, for the controls on it.</summary>
    internal IReadOnlyList<Touch> AllTouches => _touches;

    /// <summary>The shields that are up, the latest last.</summary>
    internal List<Shield> Shields { get; } = [];

    /// <summary>The shield that takes this frame's press of the back key, if any.</summary>
    internal Shield? BackTaker { get; private set; }

    public void ReportPress(long touchId, Vector2 position) => _events.Enqueue((touchId, TouchPhase.Began, position));

    public void ReportMove(long touchId, Vector2 position) => _events.Enqueue((touchId, TouchPhase.Moved, position));

    public void ReportRelease(long touchId) => _events.Enqueue((touchId, TouchPhase.Ended, default));

    public void ReportBack() => _backPresses++;

    public void ReportWheel(float notches) => _wheel += notches;

    public void ReportText(string text) => _typed.Append(text);

    internal void BeginFrame()
    {
        _touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        _unshielded.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        _touches.ForEach(static touch => touch.Rest());
        while (_events.TryPeek(out var next) && TryApply(next.Id, next.Phase, next.Position))
        {
            _events.Dequeue();
        }

        // A frame without the key lies between two presses, or they would read as one held key.
        var isBackHeld = !IsBackHeld && BackTaker is null && _backPresses > 0;
        _backPresses -= isBackHeld ? 1 : 0;
        BackTaker = isBackHeld ? Shields.LastOrDefault() : null;
        IsBackHeld = isBackHeld && BackTaker is null;
        (WheelNotches, _wheel) = (_wheel, 0);
        TypedText = _typed.ToString();
        _typed.Clear();
    }

    /// <summary>Applies the event unless it has to wait for the next frame.</summary>
    private bool TryApply(long id, TouchPhase phase, Vector2 position)
    {
        var touch = Find(id);
        switch (phase, touch?.Phase)
        {
            case (TouchPhase.Began, null):
                _touches.Add(new Touch(id, position));
                if (!IsShielded)
                {
                    _unshielded.Add(_touches[^1]);
                }

                return true;
            case (TouchPhase.Moved, TouchPhase.Stationary or TouchPhase.Moved):
                touch!.MoveTo(position);
                return true;
            case (TouchPhase.Ended, TouchPhase.Stationary):
                touch!.Phase = TouchPhase.Ended;
                return true;
            case (_, null) or (TouchPhase.Began, TouchPhase.Stationary):
                // An event of a finger that isn't down, or a second press of one that is, means nothing.
                return true;
            default:
                return false;
        }
    }

    private Touch? Find(long id)
    {
        foreach (var touch in _touches)
        {
            if (touch.Id == id)
            {
                return touch;
            }
        }

        return null;
    }
}
