/*
 * Converts stage records into stages by replacing each name with the shared object from a catalog.
 * Read converts the whole file before it returns, so one bad record refuses the file. Each call
 * makes new Stage objects, so two pools that name the same file don't share stages. Create can
 * also be used alone, for a record that comes from no stage file.
 */
using Pellowyn.Content.Tutorial;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.StageFormat;

namespace Pellowyn.Content.Config;

/// <summary>Turns the records of stage files into stages, made of the game's own species, objects and resources.</summary>
public sealed class StageCatalog(
    string contentFolder, SpeciesCatalog species, FieldCatalog kinds, ResourceCatalog resources, TutorialTemplates tutorials)
{
    /// <summary>The path of the stage file of that name.</summary>
    public string GetPath(string name) => Path.Combine(contentFolder, "stages", $"{name}.json");

    /// <summary>The stages of the file of that name, in its order.</summary>
    public List<Stage> Read(string name) => [.. StageFile.Read(GetPath(name)).Select(record => Create(record, GetPath(name)))];

    /// <param name="source">Where the record came from, for the message about a tutorial that doesn't exist.</param>
    public Stage Create(StageRecord record, string source = "stage")
    {
        // The board comes first because the search for a tutorial is given the finished stage.
        var stage = CreateBoard(record);
        // A null or empty name means no tutorial and leaves the property unset.
        if (record.Tutorial is { Length: > 0 } name)
        {
            // A name that finds nothing is an error, so a misspelt tutorial stops the loading
            // instead of being skipped.
            stage.Tutorial = tutorials.Find(name, stage)
                ?? throw new ContentException(source, record.Name, $"unknown tutorial {name}");
        }

        return stage;
    }

    /// <summary>
    /// Goals, sizes and timers are copied as they stand, without checks here. Names are resolved by
    /// the catalogs, whose lookups throw on an unknown one. Portals come in pairs, and the two ends
    /// may be of different kinds.
    /// </summary>
    private Stage CreateBoard(StageRecord record) => new()
    {
        AssetName = record.Name,
        Width = record.Width,
        Height = record.Height,
        Stars = record.Stars,
        UseAllCellsGoal = record.UseAllCellsGoal,
        UseCollectableItemsGoals = record.UseCollectableItemsGoals,
        UseAnimalsGoals = record.UseAnimalsGoals,
        UseStepsCountGoal = record.UseStepsCountGoal,
        StepsCountGoal = record.StepsCountGoal,
        UseTimer = record.UseTimer,
        Timer = record.Timer,
        Animals = [.. record.Animals.Select(Animal)],
        Obstacles = [.. record.Obstacles.Select(Obstacle)],
        Fences = [.. record.Fences.Select(Fence)],
        Bridges = [.. record.Bridges.Select(Bridge)],
        Portals = [.. record.Portals.Select(pair => new PortalSet(Portal(pair.Portal), Portal(pair.Portal2)))],
        CollectableItems = [.. record.CollectableItems.Select(Food)],
        Rewards = [.. record.Rewards.Select(reward => new Reward(resources[reward.Gift], reward.Amount))],
    };

    private static Int2 Cell(CellRecord cell) => new(cell.X, cell.Y);

    /// <summary>
    /// The Animal is the catalog's shared object, while the positions and the solution are new
    /// lists in the record's order.
    /// </summary>
    private LevelAnimal Animal(AnimalRecord record) => new()
    {
        Animal = species[record.Animal],
        Goal = record.Goal,
        HomePosition = Cell(record.HomePosition),
        AnimalPositions = [.. record.AnimalPositions.Select(Cell)],
        Solution = [.. record.Solution.Select(Cell)],
    };

    /// <summary>
    /// The turn belongs to the placed obstacle, not to its kind, so obstacles of one kind can be
    /// turned differently.
    /// </summary>
    private LevelObstacle Obstacle(ObstacleRecord record) =>
        new(kinds.Get<Obstacle>(record.FieldObj), Cell(record.Position)) { RotationCount = record.RotationCount };

    /// <summary>
    /// The record gives only kind and cell; which side the fence stands on comes from the kind.
    /// </summary>
    private LevelFence Fence(PlacedRecord record) => new(kinds.Get<Fence>(record.FieldObj), Cell(record.Position));

    /// <summary>
    /// Direction and ground come from the kind too, so turning a bridge means naming another kind.
    /// </summary>
    private LevelBridge Bridge(PlacedRecord record) => new(kinds.Get<Bridge>(record.FieldObj), Cell(record.Position));

    private LevelPortal Portal(PlacedRecord record) => new(kinds.Get<Portal>(record.FieldObj), Cell(record.Position));

    /// <summary>
    /// Accepts the food of one species as well as the food for any, since both are CollectableItem
    /// kinds.
    /// </summary>
    private LevelCollectableItem Food(CollectableRecord record) =>
        new(kinds.Get<CollectableItem>(record.FieldObj), Cell(record.Position), record.StepsLimitIncrease);
}
