using Pellowyn.Engine;

namespace Pellowyn.Data.Entities;

/// <summary>Base of the objects placed on a stage.</summary>
public abstract class LevelObject<T>(T fieldObj, Int2 position) : ILevelObject<T>
{
    public T FieldObj { get; protected set; } = fieldObj;

    public Int2 Position { get; protected set; } = position;
}
