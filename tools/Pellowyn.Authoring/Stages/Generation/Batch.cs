namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>Stages that are made together, each harder than the one before: a level, or a single stage of a pool.</summary>
public sealed record Batch(string File, IReadOnlyList<Order> Orders);
