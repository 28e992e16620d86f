/*
 * Instantiates one home per species and indexes it twice: by species, for callers such as
 * FieldAnimals that know the animal, and by cell, for matching the steps of a path. Both
 * dictionaries are filled once, in the constructor, and point to the same views.
 */
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Field;

/// <summary>Places the homes of a stage and lets them answer the paths that reach them.</summary>
public sealed class FieldHomes : Lifetime
{
    private readonly Dictionary<Animal, HomeView> _homes = [];
    private readonly Dictionary<Int2, HomeView> _locations = [];

    public FieldHomes(
        CurrentLevel currentLevel, PathEvents pathEvents, IPositionService positionService, Transform parentTransform)
    {
        pathEvents.CellAddedToPath.Subscribe(Ping).AddTo(this);
        SpawnHomes(currentLevel.Stage, positionService, parentTransform);
    }

    public HomeView? GetHome(Animal animal) => _homes.GetValueOrDefault(animal);

    private void SpawnHomes(Stage stage, IPositionService positionService, Transform parentTransform)
    {
        foreach (var species in stage.Animals)
        {
            var home = species.Animal.HomePrefab.Instantiate(parentTransform.SceneObject);
            home.Transform.Position = positionService.GetPosition(species.HomePosition);
            _homes.Add(species.Animal, home);
            _locations.Add(species.HomePosition, home);
        }
    }

    /// <summary>
    /// Most cells hold no home, and the lookup then gives null and nothing happens. Steps onto an
    /// animal's cell reach the home through FieldAnimals instead.
    /// </summary>
    private void Ping(CellAddedEventArgs added) => _locations.GetValueOrDefault(added.CellPosition)?.Answer(added);
}
