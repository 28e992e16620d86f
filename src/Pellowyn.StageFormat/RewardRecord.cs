namespace Pellowyn.StageFormat;

/// <summary>Boosters that passing a stage gives.</summary>
public sealed record RewardRecord(string Gift, int Amount);
