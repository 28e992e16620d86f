using Pellowyn.Content.Stages;

namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>One place in a stage file and what should fill it.</summary>
/// <param name="Recipe">Null for a hand-made stage, which is kept as the file has it.</param>
public sealed record Order(string Name, Recipe? Recipe, int Stars = 0, RewardRecord? Reward = null);
