using Pellowyn.Engine.Scenes;

namespace Pellowyn.Data.Entities;

/// <summary>A kind of thing on the board that is drawn from a template.</summary>
public interface IFieldObject : IFieldEntity
{
    ITemplate<SceneObject> Prefab { get; }
}
