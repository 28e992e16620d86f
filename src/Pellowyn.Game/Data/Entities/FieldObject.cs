using Pellowyn.Engine.Scenes;

namespace Pellowyn.Data.Entities;

/// <summary>Base of the kinds of board object.</summary>
public abstract class FieldObject : FieldEntity, IFieldObject
{
    public required ITemplate<SceneObject> Prefab { get; init; }
}
