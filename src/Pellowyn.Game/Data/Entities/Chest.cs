namespace Pellowyn.Data.Entities;

/// <summary>A star chest: the progress that opens it and what it holds.</summary>
public sealed record Chest(int StarsRequired, IReadOnlyList<Reward> Contents);
