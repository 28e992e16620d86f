/*
 * Makes one shared object for each kind of food, obstacle, portal, fence and bridge, and finds it
 * again by the name that stage records use. Everything is built in the constructor, so Get only
 * looks up and casts.
 */
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Scenes;
using Pellowyn.StageFormat;

namespace Pellowyn.Content.Config;

/// <summary>The kinds of board object, under the names that stage files give them.</summary>
public sealed class FieldCatalog
{
    private readonly Dictionary<string, FieldObject> _kinds;

    public FieldCatalog(SpeciesCatalog species, Func<string, ITemplate<SceneObject>> getPrefab)
    {
        var ownFood = species.Config.Animals.Select(animal => FoodKind(StageKinds.FoodOf(animal.AssetName), animal));
        Food = new FoodConfig { Food = [.. ownFood, FoodKind(StageKinds.AnyFood, null)] };
        // A fence's place in StageKinds.Fences is cast to its FenceSide, so that list must keep
        // the enum's order. A bridge's direction and ground are read from its name's ending and
        // beginning.
        FieldObject[] kinds =
        [
            .. Food.Food,
            .. StageKinds.Obstacles.Select(name => new Obstacle { AssetName = name, Prefab = getPrefab(name) }),
            .. StageKinds.Portals.Select(name => new Portal { AssetName = name, Prefab = getPrefab(name) }),
            .. StageKinds.Fences.Select((name, side) =>
                new Fence { AssetName = name, Prefab = getPrefab(name), Side = (FenceSide)side }),
            .. StageKinds.Bridges.Select(name => new Bridge
            {
                AssetName = name,
                Prefab = getPrefab(name),
                IsVertical = name.EndsWith("Vertical", StringComparison.Ordinal),
                HasGround = !name.StartsWith("Water", StringComparison.Ordinal),
            }),
        ];
        // Throws if two kinds have the same name, whatever their types.
        _kinds = kinds.ToDictionary(kind => kind.AssetName);

        // A null animal marks the food that belongs to no one species.
        CollectableItem FoodKind(string name, Animal? animal) =>
            new() { AssetName = name, Prefab = getPrefab(name), Animal = animal };
    }

    public FoodConfig Food { get; }

    /// <summary>
    /// An unknown name throws KeyNotFoundException, and a name of another type of object throws
    /// InvalidCastException.
    /// </summary>
    public T Get<T>(string name)
        where T : FieldObject => (T)_kinds[name];
}
