using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>Plans the levels of the chapters, one batch each.</summary>
internal sealed class ChapterPlanner(Random random)
{
    private const int LevelsPerLesson = 6;
    private const int LevelsAsNewcomer = 2;
    private const int BreatherPercent = 75;
    private const Mechanics BudgetMechanics = Mechanics.StepBudget | Mechanics.Obstacles | Mechanics.Fences;

    // How hard the stages of a level are, in percent of the level's own difficulty.
    private static readonly int[] Rise = [62, 80, 100, 118, 140];

    private readonly Dictionary<Mechanics, int> _timesLed = [];

    public IEnumerable<Batch> Batches() =>
        from chapter in Enumerable.Range(1, Curriculum.Chapters)
        from level in Curriculum.LevelsOf(chapter)
        select new Batch(Curriculum.ChapterFile(chapter), Level(level));

    private static bool HasStepBudget(int level, int stage) => (level - Curriculum.LevelOf(Mechanics.StepBudget)) switch
    {
        < 0 => false,
        0 => stage is 2 or 4,
        < LevelsPerLesson => stage == 2,
        _ => stage == 2 && level % 4 == 0,
    };

    // One stage in each level after the timer's two lessons, and never the hardest.
    private static bool IsTimed(int level, int stage) =>
        level > Curriculum.LevelOf(Mechanics.Timer) + 1 && stage == (level % 2 == 0 ? 3 : 1);

    private static RewardRecord? RewardOf(int level, int stage) => (level, stage) switch
    {
        ( >= 5, 5) when level % 2 == 1 => new RewardRecord("BoosterHint", level < Curriculum.FirstLevelOfPairs ? 1 : 2),
        ( >= 11, 3) when level % 4 == 0 => new RewardRecord("BoosterAddTime", 1),
        ( >= 10, 5) when level % 6 == 0 => new RewardRecord("BoosterRecovery", 1),
        _ => null,
    };

    private Order[] Level(int level)
    {
        var themes = Deal(level);
        return
        [
            .. Curriculum.StagesOf(level).Select(stage => new Order(
                Curriculum.StageName(level, stage),
                RecipeOf(level, stage, themes),
                Curriculum.StarsOf(stage),
                RewardOf(level, stage))),
        ];
    }

    // The themes known at a level, shuffled, but with those first that have led a combination least often.
    private Mechanics[] Deal(int level)
    {
        Mechanics[] themes =
            [.. random.Shuffled(Progression.ThemesAt(level)).OrderBy(theme => _timesLed.GetValueOrDefault(theme) / 2)];
        foreach (var theme in themes.Take(level >= Curriculum.FirstLevelOfPairs ? 2 : 0))
        {
            _timesLed[theme] = _timesLed.GetValueOrDefault(theme) + 1;
        }

        return themes;
    }

    private Recipe RecipeOf(int level, int stage, Mechanics[] themes)
    {
        // A level starts on the size below its usual board and ends on the one above.
        var board = Progression.BoardOf(level) + stage switch { 1 => -1, 4 => random.Next(2), 5 => 1, _ => 0 };
        var difficulty = Progression.DifficultyOf(level) * Rise[stage - 1] / 100;
        if (Curriculum.LessonAt(level, 1) is { Teaches: > Mechanics.Timer })
        {
            (board, difficulty) = (board - 1, difficulty * BreatherPercent / 100);
        }

        var mechanics = HasStepBudget(level, stage)
            ? BudgetMechanics | (themes[0] & (Mechanics.Portals | Mechanics.Bridges))
            : Theme(level, stage, themes) | (IsTimed(level, stage) ? Mechanics.Timer : Mechanics.None);
        var species = Curriculum.SpeciesAt(level);
        var newcomers = species.Except(Curriculum.SpeciesAt(Math.Max(1, level - LevelsAsNewcomer)));
        return Progression.Compose(random, board, newcomers.Union(random.Shuffled(species)), mechanics, difficulty);
    }

    // A new mechanic fills its level and most of the next five, with an old one in between. Later each level has a combination of
    // its own, whose parts it shows singly first.
    private Mechanics Theme(int level, int stage, Mechanics[] themes)
    {
        if (level >= Curriculum.FirstLevelOfPairs)
        {
            var count = level >= Progression.FirstLevelOfTriples && stage > Curriculum.FirstStarredStage ? 3 : 2;
            return stage < Curriculum.FirstStarredStage ? themes[stage - 1] : themes.Take(count).Combined();
        }

        var newest = Progression.ThemesAt(level).LastOrDefault();
        var age = newest == Mechanics.None ? 0 : level - Curriculum.LevelOf(newest);
        return age == 0 || (age < LevelsPerLesson && stage % 2 == 1) ? newest : random.Pick([Mechanics.None, .. themes]);
    }
}
