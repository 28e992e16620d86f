namespace Pellowyn.Authoring.Stages.Checking;

/// <summary>Holds the whole set of stages against every rule of the content that a program can judge.</summary>
public static class Checker
{
    private const int FewestBeginnerStages = 25;
    private const Mechanics BeginnerMechanics = Mechanics.Obstacles | Mechanics.Fences;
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
            .. entries.InParallel().SelectMany(entry => StageRules.BrokenBy(entry).By(entry.Stage.Name)),
            .. Repeats(entries),
            .. chapters.SelectMany((shelf, index) => CheckChapter(index + 1, shelf)),
            .. Rising(chapters),
            .. TimedShare(chapters),
            .. pools.SelectMany(pair => CheckPool(pair.First, pair.Second)),
            .. Rising([.. pools.Where(pair => Curriculum.TimeRush.Contains(pair.First)).Select(pair => pair.Second)]),
        ];
    }

    private static IEnumerable<Finding> Repeats(IEnumerable<Entry> entries) =>
        from names in entries.GroupBy(entry => Shape.Of(entry.Stage), entry => entry.Stage.Name)
        from name in names.Skip(1)
        select new Finding(name, $"the same as {names.First()}, turned, mirrored or recast");

    private static IEnumerable<Finding> Rising(IReadOnlyList<Shelf> shelves) =>
        from pair in shelves.Zip(shelves.Skip(1))
        where pair.Second.MeanDifficulty <= pair.First.MeanDifficulty
        select new Finding(pair.Second.File, $"must be harder than {pair.First.File}");

    private static IEnumerable<Finding> Rising(IEnumerable<Entry> level) =>
        from pair in level.Zip(level.Skip(1))
        where pair.Second.Difficulty < pair.First.Difficulty
        select new Finding(pair.Second.Stage.Name, $"must not be easier than {pair.First.Stage.Name}");

    // Only the first, since a missing stage moves all the later ones.
    private static IEnumerable<Finding> Misnamed(Shelf shelf, IEnumerable<string> names)
    {
        const string End = "no more stages";
        return names.Append(End)
            .Zip(shelf.Entries.Select(entry => entry.Stage.Name).Append(End))
            .Where(pair => pair.First != pair.Second)
            .Take(1)
            .Select(pair => new Finding(shelf.File, $"expected {pair.First}, found {pair.Second}"));
    }

    private static IEnumerable<Finding> CheckChapter(int chapter, Shelf shelf)
    {
        var places = Curriculum.LevelsOf(chapter).SelectMany(Curriculum.StagesOf, (level, stage) => (level, stage)).ToList();
        var misnamed = Misnamed(shelf, places.Select(place => Curriculum.StageName(place.level, place.stage))).ToList();
        if (misnamed.Count > 0)
        {
            return misnamed;
        }

        var placed = places.Zip(shelf.Entries, (place, entry) => (place.level, place.stage, entry)).ToList();
        var levels = placed
            .Where(item => Curriculum.LessonAt(item.level, item.stage) is null)
            .GroupBy(item => item.level, item => item.entry);
        return placed
            .SelectMany(item => PlaceRules.InChapter(item.entry, item.level, item.stage).By(item.entry.Stage.Name))
            .Concat(levels.SelectMany(Rising));
    }

    private static IEnumerable<Finding> TimedShare(IEnumerable<Shelf> chapters)
    {
        var fromTimer = chapters.SelectMany(shelf => shelf.Entries).SkipWhile(entry => !entry.Stage.UseTimer);
        var share = fromTimer.Select(entry => entry.Stage.UseTimer ? 1 : 0).DefaultIfEmpty().Average();
        return Rules.Broken((share is >= FewestTimed and <= MostTimed, $"about one stage in five must be timed, not {share:P0}"))
            .By("the chapters");
    }

    private static IEnumerable<Finding> CheckPool(Pool pool, Shelf shelf)
    {
        var isTimeRush = Curriculum.TimeRush.Contains(pool);
        var forBeginners = shelf.Entries.Count(entry =>
            entry.Stage.Animals.Count <= Curriculum.StartingSpecies && (entry.Mechanics & ~BeginnerMechanics) == 0);
        var hasEnough = isTimeRush || forBeginners >= FewestBeginnerStages;
        return
        [
            .. Misnamed(shelf, pool.StageNames),
            .. shelf.Entries.SelectMany(entry => PlaceRules.InPool(entry, isTimeRush).By(entry.Stage.Name)),
            .. Rules.Broken((hasEnough, $"needs {FewestBeginnerStages} stages for beginners, has {forBeginners}")).By(shelf.File),
        ];
    }
}
