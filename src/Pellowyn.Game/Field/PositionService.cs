/*
 * Asks the field service for its view at every query, so no view is kept here.
 */
using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Field.Abstract;

namespace Pellowyn.Field;

/// <inheritdoc cref="IPositionService"/>
public sealed class PositionService(IFieldService fieldService) : IPositionService
{
    public Vector2 GetPosition(Int2 cellPosition) => fieldService.GetView().GetPosition(cellPosition);
}
