namespace Pellowyn.Outside.Advertising;

/// <summary>What the advertisement service says a watched advertisement has earned.</summary>
public sealed record AdPrize(string Label, int Amount);
