using Pellowyn.Data.Entities;

namespace Pellowyn.Field;

/// <summary>What a stage has placed on one cell.</summary>
public interface IReadOnlyCellData
{
    /// <summary>The species whose animal or home stands here.</summary>
    Animal? AnimalOrHouse { get; }

    Obstacle? Obstacle { get; }

    IReadOnlyList<FenceSide> Fences { get; }

    Bridge? Bridge { get; }

    /// <summary>The other end of the portal on this cell.</summary>
    LevelPortal? Portal { get; }

    LevelCollectableItem? CollectableItem { get; }

    /// <summary>False only under a bridge over water.</summary>
    bool HasGround { get; }
}
