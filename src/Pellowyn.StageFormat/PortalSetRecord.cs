namespace Pellowyn.StageFormat;

/// <summary>The two ends of a portal pair.</summary>
public sealed record PortalSetRecord(PlacedRecord Portal, PlacedRecord Portal2);
