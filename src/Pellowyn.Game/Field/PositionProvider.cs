/*
 * Builds the position service around the field service, which it fetches from its provider during
 * creation.
 */
using Pellowyn.Abstract;
using Pellowyn.Field.Abstract;

namespace Pellowyn.Field;

public sealed class PositionProvider : CachedProvider<IPositionService>
{
    public required IProvider<IFieldService> FieldProvider { private get; init; }

    protected override IPositionService Create() => new PositionService(FieldProvider.Get());
}
