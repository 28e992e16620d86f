using Pellowyn.Engine.Async;

namespace Pellowyn.UI.Gameplay;

/// <summary>A count on its way to a goal.</summary>
public class GoalViewModel
{
    private readonly ReactiveProperty<int> _value = new(0);
    private readonly ReactiveProperty<bool> _complete = new(false);

    /// <summary>Raised to draw the player's eye to the counter.</summary>
    public event Action? Ping;

    public IReadOnlyReactiveProperty<int> Value => _value;

    /// <summary>Whether the goal was met when the value was last set.</summary>
    public IReadOnlyReactiveProperty<bool> Complete => _complete;

    public int Goal { get; set; }

    /// <summary>Starts counting towards a new goal from zero.</summary>
    public virtual void SetGoal(int goal)
    {
        Goal = goal;
        SetValue(0);
    }

    public void SetValue(int value)
    {
        _value.Value = value;
        _complete.Value = value >= Goal;
    }

    public void RequestPing() => Ping?.Invoke();
}
