/*
 * Carries one appended cell to its subscribers, such as the homes and the animals, as values fixed
 * when the object is built.
 */
using Pellowyn.Data.Entities;
using Pellowyn.Engine;

namespace Pellowyn.Field;

/// <summary>A cell was appended to a species' path.</summary>
public sealed class CellAddedEventArgs(Animal animal, Int2 cellPosition, bool isFirst, bool isPathComplete) : EventArgs
{
    public Animal Animal { get; } = animal;

    public Int2 CellPosition { get; } = cellPosition;

    public bool IsFirst { get; } = isFirst;

    public bool IsPathComplete { get; } = isPathComplete;
}
