using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages;

/// <summary>The shape of the game's content and the order in which it teaches. Levels and stages count from 1.</summary>
public static class Curriculum
{
    public const int Chapters = 8;
    public const int LevelsPerChapter = 12;
    public const int FirstStarredStage = 3;
    public const int StartingSpecies = 3;
    public const string StepBudgetTutorial = "StepBudget";

    /// <summary>From this level on the mechanics come in combination.</summary>
    public const int FirstLevelOfPairs = 49;

    /// <summary>The level a player has reached when the time rush opens.</summary>
    public const int TimeRushLevel = 16;

    // The level during which each species joins; it appears on boards from the next one on.
    private static readonly int[] JoinLevels = [0, 0, 0, 4, 9, 16, 27, 40];

    /// <summary>The hand-made stages.</summary>
    public static IReadOnlyList<Lesson> Lessons { get; } =
    [
        new(1, 1, "DrawPath"),
        new(1, 2, "SeveralAnimals"),
        new(1, 3, "FillCells"),
        new(2, 1, "TwoSpecies"),
        new(2, 2, "Obstacles", Mechanics.Obstacles),
        new(3, 3, "Tour"),
        new(5, 1, "Hint"),
        new(7, 1, "Fences", Mechanics.Fences),
        new(10, 1, "Timer", Mechanics.Timer),
        new(11, 1, "AddTime", Mechanics.Timer),
        new(13, 1, "Bridges", Mechanics.Bridges),
        new(19, 1, "WaterBridges", Mechanics.WaterBridges),
        new(25, 1, "Goals", Mechanics.Goals),
        new(31, 1, "Food", Mechanics.Food),
        new(37, 1, "Portals", Mechanics.Portals),
        new(43, 1, StepBudgetTutorial, Mechanics.StepBudget),
    ];

    public static Pool Daily { get; } = new("daily.json", "Daily", 90);

    public static Pool Weekly { get; } = new("weekly.json", "Weekly", 120);

    public static IReadOnlyList<Pool> TimeRush { get; } =
        [.. Enumerable.Range(1, 3).Select(rank => new Pool($"time-rush-{rank}.json", $"TimeRush{rank}Stage", 30))];

    public static IEnumerable<Pool> Pools => [Daily, Weekly, .. TimeRush];

    /// <summary>Every stage file: the chapters in order, then the pools.</summary>
    public static IEnumerable<string> Files =>
        [.. Enumerable.Range(1, Chapters).Select(ChapterFile), .. Pools.Select(pool => pool.File)];

    public static string ChapterFile(int chapter) => $"chapter-{chapter}.json";

    public static string StageName(int level, int stage) => $"Level{level}Stage{stage}";

    public static IEnumerable<int> LevelsOf(int chapter) =>
        Enumerable.Range(((chapter - 1) * LevelsPerChapter) + 1, LevelsPerChapter);

    public static IEnumerable<int> StagesOf(int level) => Enumerable.Range(1, level <= 2 ? 3 : 5);

    public static int StarsOf(int stage) => stage >= FirstStarredStage ? 1 : 0;

    public static Lesson? LessonAt(int level, int stage) =>
        Lessons.FirstOrDefault(lesson => (lesson.Level, lesson.Stage) == (level, stage));

    /// <summary>The level that introduces a mechanic.</summary>
    public static int LevelOf(Mechanics mechanic) => Lessons.First(lesson => lesson.Teaches == mechanic).Level;

    /// <summary>The mechanics taught up to and including a stage.</summary>
    public static Mechanics MechanicsAt(int level, int stage) => Lessons
        .Where(lesson => (lesson.Level, lesson.Stage).CompareTo((level, stage)) <= 0)
        .Aggregate(Mechanics.None, (known, lesson) => known | lesson.Teaches);

    /// <summary>The species that may appear in a level, the newest last.</summary>
    public static IReadOnlyList<string> SpeciesAt(int level) =>
        [.. StageKinds.Species.Where((_, index) => JoinLevels[index] < level)];
}
