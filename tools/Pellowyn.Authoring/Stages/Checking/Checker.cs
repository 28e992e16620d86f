namespace Pellowyn.Authoring.Stages.Checking;

/// <summary>Holds the whole set of stages against every rule of the content that a program can judge.</summary>
public static class Checker
{
    private const int FewestBeginnerStages = 25;
    private const double FewestTimed = 0.15;
    private const double MostTimed = 0.25;

    /// <param name="shelves">The files of <see cref="Curriculum.Files"/>, in that order.</param>
    public static IReadOnlyList<Finding> Check(IReadOnlyList<Shelf> shelves)
    {
        var chapters = shelves.Take(Curriculum.Chapters).ToList();
        var pools = Curriculum.Pools.Zip(shelves.Skip(Curriculum.Chapters)).ToList();
        var entries = shelves.SelectMany(shelf => shelf.Entries).ToList();
        return
        [
            .. entries.AsParallel().AsOrdered().WithDegreeOfParallelism(Workers.Count).SelectMany(entry => About(entry, StageRules.BrokenBy(entry))),
            .. Repeats(entries),
            .. chapters.SelectMany((shelf, index) => CheckChapter(index + 1, shelf)),
            .. Rising(chapters),
            .. TimedShare(chapters),
            .. pools.SelectMany(pair => CheckPool(pair.First, pair.Second)),
            .. Rising([.. pools.Where(pair => Curriculum.TimeRush.Contains(pair.First)).Select(pair => pair.Second)]),
        ];
    }

    private static IEnumerable<Finding> About(Entry entry, IEnumerable<string> rules) => rules.Select(rule => new Finding(entry.Stage.Name, rule));

    private static IEnumerable<Finding> Repeats(IEnumerable<Entry> entries) => entries
        .GroupBy(entry => Shape.Of(entry.Stage), entry => entry.Stage.Name)
        .SelectMany(names => names.Skip(1).Select(name => new Finding(name, $"the same as {names.First()}, turned, mirrored or recast")));

    private static IEnumerable<Finding> Rising(IReadOnlyList<Shelf> shelves) => shelves
        .Zip(shelves.Skip(1))
        .Where(pair => pair.Second.MeanDifficulty <= pair.First.MeanDifficulty)
        .Select(pair => new Finding(pair.Second.File, $"must be harder than {pair.First.File}"));

    private static IEnumerable<Finding> Misnamed(Shelf shelf, IReadOnlyList<string> names) => Enumerable
        .Range(0, Math.Max(names.Count, shelf.Entries.Count))
        .Select(index => (Expected: names.ElementAtOrDefault(index), Found: shelf.Entries.ElementAtOrDefault(index)?.Stage.Name))
        .Where(pair => pair.Expected != pair.Found)
        .Take(1)
        .Select(pair => new Finding(shelf.File, $"expected {pair.Expected ?? "no more stages"}, found {pair.Found ?? "no more stages"}"));

    private static IEnumerable<Finding> CheckChapter(int chapter, Shelf shelf)
    {
        var places = Curriculum.LevelsOf(chapter).SelectMany(Curriculum.StagesOf, (level, stage) => (Level: level, Stage: stage)).ToList();
        if (Misnamed(shelf, [.. places.Select(place => Curriculum.StageName(place.Level, place.Stage))]).ToList() is [_, ..] misnamed)
        {
            return misnamed;
        }

        var placed = places.Zip(shelf.Entries, (place, entry) => (place.Level, place.Stage, Entry: entry)).ToList();
        var levels = placed.Where(item => Curriculum.LessonAt(item.Level, item.Stage) is null).GroupBy(item => item.Level, item => item.Entry);
        return placed
            .SelectMany(item => About(item.Entry, PlaceRules.InChapter(item.Entry, item.Level, item.Stage)))
            .Concat(levels.SelectMany(level => level
                .Zip(level.Skip(1))
                .Where(pair => pair.Second.Difficulty < pair.First.Difficulty)
                .Select(pair => new Finding(pair.Second.Stage.Name, $"must not be easier than {pair.First.Stage.Name}"))));
    }

    private static IEnumerable<Finding> TimedShare(IEnumerable<Shelf> chapters)
    {
        var fromTimer = chapters.SelectMany(shelf => shelf.Entries).SkipWhile(entry => !entry.Stage.UseTimer).ToList();
        var share = fromTimer.Select(entry => entry.Stage.UseTimer ? 1 : 0).DefaultIfEmpty().Average();
        return share is >= FewestTimed and <= MostTimed ? [] : [new Finding("the chapters", $"about one stage in five must be timed, not {share:P0}")];
    }

    private static IEnumerable<Finding> CheckPool(Pool pool, Shelf shelf)
    {
        var isTimeRush = Curriculum.TimeRush.Contains(pool);
        var forBeginners = shelf.Entries.Count(entry =>
            entry.Stage.Animals.Count <= Curriculum.StartingSpecies && (entry.Mechanics & ~(Mechanics.Obstacles | Mechanics.Fences)) == 0);
        return Misnamed(shelf, [.. pool.StageNames])
            .Concat(shelf.Entries.SelectMany(entry => About(entry, PlaceRules.InPool(entry, isTimeRush))))
            .Concat(isTimeRush || forBeginners >= FewestBeginnerStages
                ? []
                : [new Finding(shelf.File, $"needs {FewestBeginnerStages} stages for beginners, has {forBeginners}")]);
    }
}
