using Pellowyn.Authoring.Stages.Solving;
using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Checking;

/// <summary>A stage with its grade, which is null when it can't be reasoned out.</summary>
public sealed record Entry(StageRecord Stage, int? Difficulty)
{
    public static Entry Graded(StageRecord stage) => new(stage, Grader.Grade(stage));

    public Mechanics Mechanics =>
        When(Stage.Obstacles.Count > 0, Mechanics.Obstacles)
        | When(Stage.Fences.Count > 0, Mechanics.Fences)
        | When(Stage.UseTimer, Mechanics.Timer)
        | When(Stage.Bridges.Any(bridge => bridge.HasGround()), Mechanics.Bridges)
        | When(Stage.Bridges.Any(bridge => !bridge.HasGround()), Mechanics.WaterBridges)
        | When(Stage.UseAnimalsGoals, Mechanics.Goals)
        | When(Stage.CollectableItems.Count > 0, Mechanics.Food)
        | When(Stage.Portals.Count > 0, Mechanics.Portals)
        | When(Stage.UseStepsCountGoal, Mechanics.StepBudget);

    /// <summary>Whether it has two or more of the mechanics that shape a solution; obstacles and the timer don't count.</summary>
    public bool CombinesMechanics => int.PopCount((int)(Mechanics & ~(Mechanics.Obstacles | Mechanics.Timer))) >= 2;

    private static Mechanics When(bool present, Mechanics mechanic) => present ? mechanic : Mechanics.None;
}
