namespace Pellowyn.UI.Gameplay;

/// <summary>The length goal of one species, which food on its path raises.</summary>
public sealed class ColorGoalViewModel : GoalViewModel
{
    private int _baseGoal;

    public bool IsGoalModified { get; private set; }

    public override void SetGoal(int goal)
    {
        _baseGoal = goal;
        base.SetGoal(goal);
    }

    public void UpdateGoal(int modifier)
    {
        IsGoalModified = modifier > 0;
        Goal = _baseGoal + modifier;
    }
}
