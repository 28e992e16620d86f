namespace Pellowyn.Content.Stages;

/// <summary>The two ends of a portal pair.</summary>
public sealed record PortalSetRecord(PlacedRecord Portal, PlacedRecord Portal2);
