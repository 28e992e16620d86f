using Pellowyn.Engine;

namespace Pellowyn.Data.Entities;

/// <summary>A piece of food on a stage.</summary>
public sealed class LevelCollectableItem(CollectableItem item, Int2 pos, int bonusSteps) : LevelObject<CollectableItem>(item, pos)
{
    /// <summary>The cells by which a path over this food may exceed its goal.</summary>
    public int StepsLimitIncrease { get; } = bonusSteps;

    public void SetObject(CollectableItem item) => FieldObj = item;

    internal LevelCollectableItem Copy() => new(FieldObj, Position, StepsLimitIncrease);
}
