namespace Pellowyn.StageFormat;

/// <summary>One stage as its file describes it, with species, board objects, gifts and the tutorial given by name.</summary>
public sealed record StageRecord
{
    public string Name { get; init; } = "";

    public int Width { get; init; }

    public int Height { get; init; }

    public int Stars { get; init; }

    public bool UseAllCellsGoal { get; init; } = true;

    public bool UseCollectableItemsGoals { get; init; }

    public bool UseAnimalsGoals { get; init; }

    public bool UseStepsCountGoal { get; init; }

    public int StepsCountGoal { get; init; }

    public bool UseTimer { get; init; }

    public int Timer { get; init; }

    public string? Tutorial { get; init; }

    public IReadOnlyList<AnimalRecord> Animals { get; init; } = [];

    public IReadOnlyList<ObstacleRecord> Obstacles { get; init; } = [];

    public IReadOnlyList<PlacedRecord> Fences { get; init; } = [];

    public IReadOnlyList<PlacedRecord> Bridges { get; init; } = [];

    public IReadOnlyList<PortalSetRecord> Portals { get; init; } = [];

    public IReadOnlyList<CollectableRecord> CollectableItems { get; init; } = [];

    public IReadOnlyList<RewardRecord> Rewards { get; init; } = [];
}
