namespace Pellowyn.StageFormat;

/// <summary>A piece of food, which lengthens the goal of a path that may take it.</summary>
public sealed record CollectableRecord(string FieldObj, CellRecord Position, int StepsLimitIncrease);
