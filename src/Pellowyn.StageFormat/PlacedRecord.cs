namespace Pellowyn.StageFormat;

/// <summary>A fence, a bridge or one end of a portal pair, with the name of its kind.</summary>
public sealed record PlacedRecord(string FieldObj, CellRecord Position);
