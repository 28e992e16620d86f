/*
 * Judges a stage against what the curriculum has taught by the place where it stands. InChapter
 * and InPool check the tutorial, stars and rewards, and both use TooEarly for mechanics and
 * species; InPool does so for the time rush only, as if each of its stages were the first of level
 * 16.
 */
namespace Pellowyn.Authoring.Stages.Checking;

/// <summary>The rules that depend on where a stage stands. Each method lists those that the stage breaks.</summary>
public static class PlaceRules
{
    public static IEnumerable<string> InChapter(Entry entry, int level, int number)
    {
        var stage = entry.Stage;
        var lesson = Curriculum.LessonAt(level, number);
        // A lesson's own tutorial comes first. Elsewhere a step budget calls for the budget
        // tutorial, and any other stage must have none.
        var tutorial = lesson?.Tutorial ?? (stage.UseStepsCountGoal ? Curriculum.StepBudgetTutorial : null);
        var needsTimer = stage.Rewards.Any(reward => reward.Gift != "BoosterHint");
        return Rules.Broken(
                (stage.Stars == Curriculum.StarsOf(number), $"Stars must be {Curriculum.StarsOf(number)}"),
                (stage.Tutorial == tutorial, $"the tutorial must be {tutorial ?? "none"}"),
                (lesson is null || entry.Mechanics.HasFlag(lesson.Teaches), $"the lesson must show {lesson?.Teaches}"),
                (!needsTimer || level >= Curriculum.LevelOf(Mechanics.Timer), "no time booster before the timer is taught"))
            .Concat(TooEarly(entry, level, number));
    }

    public static IEnumerable<string> InPool(Entry entry, bool isTimeRush) =>
        Rules.Broken((entry.Stage is { Tutorial: null, Rewards: [], Stars: 0 }, "a pool stage has no tutorial, reward or star"))
            .Concat(isTimeRush ? TooEarly(entry, Curriculum.TimeRushLevel, 1) : []);

    private static IEnumerable<string> TooEarly(Entry entry, int level, int number)
    {
        // What remains after removing the known mechanics came too early: bridges at level 12
        // remain, because their lesson is at level 13.
        var untaught = entry.Mechanics & ~Curriculum.MechanicsAt(level, number);
        var strangers = entry.Stage.Animals.Select(animal => animal.Animal).Except(Curriculum.SpeciesAt(level));
        return Rules.Broken((untaught == Mechanics.None, $"not taught yet: {untaught}"))
            .Concat(strangers.Select(species => $"{species} hasn't joined yet"));
    }
}
