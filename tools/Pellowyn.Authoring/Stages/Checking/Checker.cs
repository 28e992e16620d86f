/*
 * Splits the shelves by position into chapters and pools and gathers the findings on both into one
 * list. Check is the way in: it joins the rules for single stages, which StageRules and PlaceRules
 * supply as texts, with comparisons between stages, levels and files. The helpers only read the
 * graded shelves, so their order in the list decides no more than the order of the report.
 */
using Pellowyn.StageFormat;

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
        // Position alone ties a shelf to its pool: after the eight chapters, the ninth shelf is
        // held against the daily pool and the tenth against the weekly one.
        var pools = Curriculum.Pools.Zip(shelves.Skip(Curriculum.Chapters)).ToList();
        var entries = shelves.SelectMany(shelf => shelf.Entries).ToList();
        return
        [
            .. entries.InParallel().SelectMany(entry => StageRules.BrokenBy(entry).By(entry.Stage.Name)),
            .. Repeats(entries),
            .. chapters.SelectMany((shelf, index) => CheckChapter(index + 1, shelf)),
            .. Rising(chapters),
            .. OfAllChapters([.. chapters.SelectMany(shelf => shelf.Entries).Select(entry => entry.Stage)]),
            .. pools.SelectMany(pair => CheckPool(pair.First, pair.Second)),
            .. Rising([.. pools.Where(pair => Curriculum.TimeRush.Contains(pair.First)).Select(pair => pair.Second)]),
        ];
    }

    /// <summary>
    /// Stages of equal shape form a group across all files. Its first stage goes unreported, and
    /// each later one is reported against it, so three alike give two findings.
    /// </summary>
    private static IEnumerable<Finding> Repeats(IEnumerable<Entry> entries) =>
        from names in entries.GroupBy(entry => Shape.Of(entry.Stage), entry => entry.Stage.Name)
        from name in names.Skip(1)
        select new Finding(name, $"the same as {names.First()}, turned, mirrored or recast");

    /// <summary>
    /// Compares each file with the one before it. A mean difficulty is null when no stage of a file
    /// has a grade, and a comparison with null is false, so such a file breaks the rule here.
    /// </summary>
    private static IEnumerable<Finding> Rising(IReadOnlyList<Shelf> shelves) =>
        from pair in shelves.Zip(shelves.Skip(1))
        from rule in Rules.Broken(
            (pair.Second.MeanDifficulty > pair.First.MeanDifficulty, $"must be harder than {pair.First.File}"),
            (pair.Second.MeanCells > pair.First.MeanCells, $"must have larger boards than {pair.First.File}"))
        select new Finding(pair.Second.File, rule);

    /// <summary>
    /// Equal grades pass. A null grade on either side makes the comparison false, so here an
    /// ungraded stage raises no finding; StageRules reports the missing grade.
    /// </summary>
    private static IEnumerable<Finding> Rising(IEnumerable<Entry> level) =>
        from pair in level.Zip(level.Skip(1))
        where pair.Second.Difficulty < pair.First.Difficulty
        select new Finding(pair.Second.Stage.Name, $"must not be easier than {pair.First.Stage.Name}");

    // Only the first, since a missing stage moves all the later ones.
    private static IEnumerable<Finding> Misnamed(Shelf shelf, IEnumerable<string> names)
    {
        // The marker closes both lists, so that Zip doesn't hide a difference in length. With A
        // and B expected and only A present, the second pair is B against the marker, and the
        // finding says that B was expected.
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
        // The code below pairs places with entries by position, which means nothing once a name is
        // out of step, so the chapter's other rules wait until the names are right.
        if (misnamed.Count > 0)
        {
            return misnamed;
        }

        var placed = places.Zip(shelf.Entries, (place, entry) => (place.level, place.stage, entry)).ToList();
        // Lessons stay out of the rising order and the rule on combinations, so the stages on
        // either side of a lesson are compared with each other directly.
        var levels = placed
            .Where(item => Curriculum.LessonAt(item.level, item.stage) is null)
            .GroupBy(item => item.level, item => item.entry);
        return placed
            .SelectMany(item => PlaceRules.InChapter(item.entry, item.level, item.stage).By(item.entry.Stage.Name))
            .Concat(levels.SelectMany(Rising))
            .Concat(levels
                .Where(level => level.Key >= Curriculum.FirstLevelOfPairs && !level.Any(entry => entry.CombinesMechanics))
                .Select(level => new Finding($"level {level.Key}", "a stage must combine two mechanics")));
    }

    private static IEnumerable<Finding> OfAllChapters(IReadOnlyList<StageRecord> stages)
    {
        // Counting starts at the first timed stage, so the untimed ones before it don't lower the
        // share. Two untimed, one timed and four untimed stages give 1 in 5, or 0.2. With no timed
        // stage the share is 0, which breaks the rule.
        var share = stages.SkipWhile(stage => !stage.UseTimer).Select(stage => stage.UseTimer ? 1 : 0).DefaultIfEmpty().Average();
        var givesRecovery = stages.SelectMany(stage => stage.Rewards).Any(reward => reward.Gift == "BoosterRecovery");
        return Rules.Broken(
                (share is >= FewestTimed and <= MostTimed, $"about one stage in five must be timed, not {share:P0}"),
                (givesRecovery, "some stage must give a recovery booster"))
            .By("the chapters");
    }

    private static IEnumerable<Finding> CheckPool(Pool pool, Shelf shelf)
    {
        var isTimeRush = Curriculum.TimeRush.Contains(pool);
        // Masking out the beginner mechanics must leave nothing: a stage with fences alone counts,
        // one with fences and a timer doesn't.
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
