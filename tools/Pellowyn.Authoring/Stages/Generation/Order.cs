using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>One place in a stage file and what should fill it.</summary>
public sealed record Order(string Name, Recipe Recipe, int Stars = 0, RewardRecord? Reward = null)
{
    public bool IsHandMade => Plan.HandMade.Contains(Name);
}
