using Pellowyn.Engine;

namespace Pellowyn.Data.Entities;

/// <summary>An obstacle on a stage.</summary>
public sealed class LevelObstacle(Obstacle obstacle, Int2 pos) : LevelObject<Obstacle>(obstacle, pos)
{
    /// <summary>The quarter turns, clockwise, by which it is drawn.</summary>
    public int RotationCount { get; init; }
}
