using Pellowyn.Engine;

namespace Pellowyn.Data.Entities;

/// <summary>A board object of some kind, placed on a cell.</summary>
public interface ILevelObject<out T>
{
    T FieldObj { get; }

    Int2 Position { get; }
}
