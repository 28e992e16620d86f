/*
 * Turns a tutorial's name and a stage into a template that builds the tutorial's component. Find
 * chooses the branch: Tracing makes a pointer script from the solutions of chosen species,
 * Teaching wraps a pathless Tracing in a booster lesson, and Tour builds a walk that needs no
 * stage. Script and Passing are the queries that decide which animals the pointer follows and in
 * which direction. These queries are lazy and run inside the template's lambda, so they read the
 * stage when a copy is built, not when Find is called.
 */
using Pellowyn.Boosters;
using Pellowyn.Content.Kit;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Tutorial;
using Pellowyn.Tutorial.Abstract;

namespace Pellowyn.Content.Tutorial;

/// <summary>The tutorials that a stage file can name.</summary>
public sealed class TutorialTemplates(PellowynGame game)
{
    /// <summary>
    /// Wait before the first trace on a stage that does not use animal goals; stages that do use
    /// them take the longer delay below.
    /// </summary>
    private const float FirstTraceDelay = 0.7f;
    private const float DelayForIntroPlates = 2.6f;
    private const float RepeatDelay = 0.6f;
    private const float RestAtEnd = 0.5f;
    private const float FreeKeySide = 264;

    /// <summary>
    /// The image, the sparkles and the group share one root, so a caller holding the group controls
    /// the whole key.
    /// </summary>
    private static Template<OpacityGroup> FreeKey => new("FreeKey", root =>
    {
        root.AddImage("icons/key-gold", Place.Middle.Sized(FreeKeySide));
        root.AddSparkles(Place.Middle.Sized(FreeKeySide));
        return root.Add(new OpacityGroup());
    });

    private Providers Providers => game.Providers;

    /// <summary>The tutorial of that name as it runs on the stage, or none when there is no such tutorial.</summary>
    public ITemplate<TutorialBase>? Find(string name, Stage stage) => name switch
    {
        "DrawPath" or "SeveralAnimals" or "FillCells" or "TwoSpecies" or "Obstacles" or "Fences" =>
            Tracing(name, stage, stage.Animals),
        "Bridges" or "WaterBridges" => Tracing(name, stage, Passing(stage, stage.Bridges.Select(bridge => bridge.Position))),
        "Food" => Tracing(name, stage, Passing(stage, stage.CollectableItems.Select(food => food.Position))),
        "Portals" => Tracing(name, stage, Passing(stage, stage.Portals.Select(pair => pair.Portal.Position))),
        "Goals" => Tracing(name, stage, stage.Animals.Where(species => species.HasGoal)),
        "Timer" => Tracing(name, stage, []),

        // Nothing else on the screen shows the budget, so this one stays for replays too.
        "StepBudget" => Tracing(name, stage, [], isOneTime: false),
        "Hint" => Teaching(BoosterType.Hint, name, stage),
        "AddTime" => Teaching(BoosterType.AddTime, name, stage),
        "Tour" => Tour(name),
        _ => null,
    };

    /// <summary>
    /// The name goes into the key unchanged: "Timer" gives tutorial.Timer, and "tour.bestiary"
    /// gives tutorial.tour.bestiary. Renaming a case in Find therefore needs a matching text key.
    /// </summary>
    private static LocalizedString Text(string name) => new($"tutorial.{name}");

    /// <summary>The species whose solution leads over one of the cells; the others are left for the player to work out.</summary>
    private static IEnumerable<LevelAnimal> Passing(Stage stage, IEnumerable<Int2> cells) =>
        stage.Animals.Where(species => species.Solution.Intersect(cells).Any());

    /// <summary>The hand leads the animals home, except to food: a path from their end may run out of steps before it.</summary>
    private static IEnumerable<AnimalPath> Script(Stage stage, IEnumerable<LevelAnimal> traced) =>
        from species in traced
        where species.Solution.Count > 0
        let cells = stage.CollectableItems.Count > 0 ? species.Solution : Enumerable.Reverse(species.Solution)
        select new AnimalPath(species.Animal, [.. cells]);

    /// <summary>
    /// The species are enumerated twice, once for the count and once for the script, so the
    /// sequence must give the same result each time. All cells are announced only if the stage has
    /// that goal and the count equals its animals: with 3 animals of which 2 cross a bridge, the
    /// flag stays false. The count includes species with an empty solution, which Script then
    /// drops. The step budget is passed as an argument to each text, whether or not the text uses
    /// it.
    /// </summary>
    private Template<GenericTutorial> Tracing(
        string name, Stage stage, IEnumerable<LevelAnimal> traced, bool isOneTime = true, bool reports = true) =>
        new($"{name}Tutorial", root => root.Add(new GenericTutorial
        {
            OneTime = isOneTime,
            LocalizedText = Text(name) with { Arguments = [stage.StepsCountGoal] },
            PathEvents = game.Assets.PathEvents,
            LevelStateProvider = Providers.LevelState,
            Delay = stage.UseAnimalsGoals ? DelayForIntroPlates : FirstTraceDelay,
            RepeatDelay = RepeatDelay,
            PointerWaitTime = RestAtEnd,
            NotifyAllCells = stage.UseAllCellsGoal && traced.Count() == stage.Animals.Count,
            SendAnalytics = reports,
            DrawLine = true,
            Paths = [.. Script(stage, traced)],
        }));

    /// <summary>
    /// The inner tutorial gets no species, so it has no paths to draw, and it reports nothing
    /// because the outer one already sends the analytics. Both take their text from the same name.
    /// </summary>
    private Template<BoosterTutorial> Teaching(BoosterType booster, string name, Stage stage) =>
        new($"{name}Tutorial", root => root.Add(new BoosterTutorial
        {
            OneTime = true,
            LocalizedText = Text(name),
            BoosterType = booster,
            FlipHand = true,
            InteractionProvider = Providers.Interaction,
            UIProvider = Providers.UI,
            BoostersProvider = Providers.Boosters,
            LevelStateProvider = Providers.LevelState,
            SendAnalytics = true,
            InnerTutorial = Tracing(name, stage, [], reports: false),
        }));

    /// <summary>
    /// The name only labels the template here. The four texts have fixed keys, so a second tour
    /// under another name would show the same words.
    /// </summary>
    private Template<GlobalTutorial> Tour(string name) => new($"{name}Tutorial", root => root.Add(new GlobalTutorial
    {
        OneTime = true,
        LevelsConfig = game.Assets.Levels,
        UIProvider = Providers.UI,
        LoadingProvider = Providers.Loading,
        StateProvider = Providers.LevelState,
        OverlayProvider = Providers.Overlay,
        SaveProvider = Providers.Save,
        BestiaryText = Text("tour.bestiary"),
        SpendKeysText = Text("tour.spendKeys"),
        ChangeSkinsText = Text("tour.changeSkins"),
        PlayChallengesText = Text("tour.challenges"),
        FreeKeyPrefab = FreeKey,
        GoldKey = Providers.GameResources.Get().GoldKey,
    }));
}
