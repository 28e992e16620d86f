namespace Pellowyn.StageFormat;

/// <summary>One species of a stage. Its stored solution runs from the home to the last animal.</summary>
public sealed record AnimalRecord(
    string Animal,
    int Goal,
    CellRecord HomePosition,
    IReadOnlyList<CellRecord> AnimalPositions,
    IReadOnlyList<CellRecord> Solution);
