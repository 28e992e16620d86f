using System.Numerics;
using Pellowyn.Engine;

namespace Pellowyn.Field.Abstract;

/// <summary>Says where the cells of the current board are.</summary>
public interface IPositionService
{
    /// <summary>The centre of a cell in world space; it moves with the board.</summary>
    Vector2 GetPosition(Int2 cellPosition);
}
