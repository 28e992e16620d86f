namespace Pellowyn.Outside.Advertising;

/// <summary>What is known of one advertisement: its unit and format, who pays for it and how much.</summary>
public sealed record AdDetails(string UnitId, string Format, string Network, double Revenue);
