namespace Pellowyn.Engine.Rendering;

/// <summary>What one walk of a draw list found at and below an object: a run of its items, and what was handed down to it.</summary>
/// <param name="List">The list that walked there.</param>
/// <param name="Walk">Which of that list's walks it was.</param>
/// <param name="Start">The first of the items, in the order the walk found them.</param>
/// <param name="End">The item after the last.</param>
internal readonly record struct BranchItems(object? List, long Walk, int Start, int End, DrawItem Inherited);
