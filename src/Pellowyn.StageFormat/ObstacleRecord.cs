namespace Pellowyn.StageFormat;

/// <summary>A blocked cell, whose figure is drawn turned by some quarter turns.</summary>
public sealed record ObstacleRecord(string FieldObj, CellRecord Position, int RotationCount = 0);
