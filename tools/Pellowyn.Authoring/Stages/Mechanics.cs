namespace Pellowyn.Authoring.Stages;

/// <summary>What a stage may hold beyond homes and animals.</summary>
[Flags]
public enum Mechanics
{
    None = 0,
    Obstacles = 1 << 0,
    Fences = 1 << 1,
    Timer = 1 << 2,
    Bridges = 1 << 3,
    WaterBridges = 1 << 4,
    Goals = 1 << 5,
    Food = 1 << 6,
    Portals = 1 << 7,
    StepBudget = 1 << 8,
}
