using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.Animation;

/// <summary>
/// Plays one <see cref="AnimatorState"/> at a time, beginning with the first one added. A state that is chosen while the
/// object is inactive starts when the object is next active.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> _states = [];
    private readonly Dictionary<string, string> _stateByTrigger = [];
    private readonly Dictionary<(string Parameter, int Value), string> _stateByInteger = [];
    private readonly Dictionary<string, int> _integers = [];
    private readonly Dictionary<string, float> _floats = [];
    private AnimatorState? _state;
    private float _time;
    private int _entries;
    private bool _isHolding;

    public string? CurrentState => _state?.Name;

    /// <summary>The length of one pass of the current state, in seconds.</summary>
    public float CurrentStateLength => _state?.Length ?? 0;

    /// <summary>Adds a state, which the trigger of the same name plays.</summary>
    public Animator Add(AnimatorState state)
    {
        _states.Add(state.Name, state);
        _stateByTrigger.TryAdd(state.Name, state.Name);
        _state ??= state;
        return this;
    }

    public Animator OnTrigger(string trigger, string state)
    {
        _stateByTrigger[trigger] = state;
        return this;
    }

    /// <summary>Plays the state whenever the parameter changes to the value.</summary>
    public Animator OnInteger(string parameter, int value, string state)
    {
        _stateByInteger[(parameter, value)] = state;
        return this;
    }

    /// <summary>Plays the trigger's state from its beginning; a trigger without a state does nothing.</summary>
    public void SetTrigger(string trigger)
    {
        if (_stateByTrigger.TryGetValue(trigger, out var state))
        {
            Play(state);
        }
    }

    public void SetInteger(string parameter, int value)
    {
        var hasChanged = !_integers.TryGetValue(parameter, out var previous) || previous != value;
        _integers[parameter] = value;
        if (hasChanged && _stateByInteger.TryGetValue((parameter, value), out var state))
        {
            Play(state);
        }
    }

    public void SetFloat(string parameter, float value) => _floats[parameter] = value;

    public float GetFloat(string? parameter, float whenUnset = 0) =>
        parameter is null ? whenUnset : _floats.GetValueOrDefault(parameter, whenUnset);

    /// <summary>Starts a state from its beginning; its first pose shows at once.</summary>
    public void Play(string state)
    {
        _state = _states.GetValueOrDefault(state) ?? throw new ArgumentException($"No state {state}.", nameof(state));
        _time = 0;
        _isHolding = false;
        _entries++;
        if (IsRunning)
        {
            Pose();
        }
    }

    internal static void AdvanceAll(IReadOnlyList<Animator> animators, float delta)
    {
        for (var i = 0; i < animators.Count; i++)
        {
            try
            {
                animators[i].Advance(delta);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    protected override void OnEnabled() => Pose();

    private void Advance(float delta)
    {
        if (!IsRunning || _isHolding || _state is not { } state)
        {
            return;
        }

        var (from, to) = (_time, _time + (delta * GetFloat(state.SpeedParameter, whenUnset: 1)));
        var hasEnded = to >= state.Length;
        var wraps = hasEnded && state.Loops && state.Length > 0;
        _time = wraps ? to % state.Length : Math.Min(to, state.Length);
        _isHolding = hasEnded && !wraps;
        Pose();

        if (!RaiseEvents(state, from, hasEnded ? float.MaxValue : to))
        {
            return;
        }

        if (wraps)
        {
            RaiseEvents(state, 0, _time);
        }
        else if (hasEnded && state.Next is { } next)
        {
            Play(next);
        }
    }

    private void Pose()
    {
        if (_state is { Motion: { } motion } state)
        {
            var offset = GetFloat(state.OffsetParameter) * state.Length;
            motion(state.Loops && offset > 0 ? (_time + offset) % state.Length : _time);
        }
    }

    /// <summary>Raises the events from one time up to, not including, another; false when one of them started a state.</summary>
    private bool RaiseEvents(AnimatorState state, float from, float to)
    {
        var entry = _entries;
        for (var i = 0; i < state.Events.Count && entry == _entries; i++)
        {
            if (state.Events[i].Time >= from && state.Events[i].Time < to)
            {
                state.Events[i].Action();
            }
        }

        return entry == _entries;
    }
}
