using Pellowyn.Content.Stages;

namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>Decides the size, the cast, the mechanics and the difficulty of every stage in the game.</summary>
public sealed class Plan
{
    private const int FirstLevelOfCombinations = 49;
    private const int FirstLevelOfTriples = 73;
    private const int LevelsPerLesson = 6;
    private const int LevelsAsNewcomer = 2;
    private const int BeginnerStages = 30;
    private const int CellsPerSpecies = 8;

    // Board sizes, and the level from which each is the usual one. A level starts on the size below and ends on the one above.
    private static readonly (int Width, int Height, int FromLevel)[] Boards =
        [(4, 4, 1), (4, 5, 3), (5, 5, 5), (5, 6, 11), (6, 6, 22), (6, 7, 35), (7, 7, 49), (7, 8, 64), (7, 9, 82)];

    // How hard the stages of a level are, in percent of the level's own difficulty.
    private static readonly int[] Rise = [62, 80, 100, 118, 140];

    private static readonly Mechanics[] Themes =
        [Mechanics.Fences, Mechanics.Bridges, Mechanics.WaterBridges, Mechanics.Goals, Mechanics.Food, Mechanics.Portals];

    private readonly Random _random;
    private readonly Dictionary<Mechanics, int> _timesLed = [];

    private Plan(int seed) => _random = new Random(seed);

    public static IReadOnlyList<Batch> Create(int seed) => [.. new Plan(seed).Batches()];

    private static int DifficultyOf(int level) => 5 + (level * 2 / 3);

    private static int BoardOf(int level) => Array.FindLastIndex(Boards, board => board.FromLevel <= level);

    private static Mechanics[] ThemesAt(int level) => [.. Themes.Where(theme => Curriculum.LevelOf(theme) <= level)];

    private static Mechanics Combined(IEnumerable<Mechanics> mechanics) => mechanics.Aggregate(Mechanics.None, (all, one) => all | one);

    private static bool HasStepBudget(int level, int stage) => (level - Curriculum.LevelOf(Mechanics.StepBudget)) switch
    {
        < 0 => false,
        < LevelsPerLesson => stage is 2 or 4,
        _ => stage == 2 && level % 4 == 0,
    };

    // One stage in each level, never its hardest.
    private static bool IsTimed(int level, int stage) => level > Curriculum.LevelOf(Mechanics.Timer) + 1 && stage == (level % 2 == 0 ? 3 : 1);

    private static RewardRecord? RewardOf(int level, int stage) => (level, stage) switch
    {
        ( >= 5, 5) when level % 2 == 1 => new RewardRecord("BoosterHint", level < FirstLevelOfCombinations ? 1 : 2),
        ( >= 11, 3) when level % 4 == 0 => new RewardRecord("BoosterAddTime", 1),
        ( >= 10, 5) when level % 6 == 0 => new RewardRecord("BoosterRecovery", 1),
        _ => null,
    };

    private IEnumerable<Batch> Batches() =>
    [
        .. Enumerable.Range(1, Curriculum.Chapters).SelectMany(chapter =>
            Curriculum.LevelsOf(chapter).Select(level => new Batch(Curriculum.ChapterFile(chapter), Level(level)))),
        .. Fill(Curriculum.Daily, index => ChallengeRecipe(index, beginnerLevel: 10, levels: 12..70)),
        .. Fill(Curriculum.Weekly, index => ChallengeRecipe(index, beginnerLevel: 16, levels: 14..80)),
        .. Curriculum.TimeRush.SelectMany((pool, rank) => Fill(pool, _ => TimeRushRecipe(rank))),
    ];

    private static IEnumerable<Batch> Fill(Pool pool, Func<int, Recipe> recipeOf) =>
        pool.StageNames.Select((name, index) => new Batch(pool.File, [new Order(name, recipeOf(index))]));

    private Order[] Level(int level)
    {
        var themes = Deal(level);
        return
        [
            .. Curriculum.StagesOf(level).Select(stage => new Order(
                Curriculum.StageName(level, stage),
                Curriculum.LessonAt(level, stage) is null ? ChapterRecipe(level, stage, themes) : null,
                Curriculum.StarsOf(stage),
                RewardOf(level, stage))),
        ];
    }

    // The themes known at a level, shuffled, but with those first that have led least often.
    private Mechanics[] Deal(int level)
    {
        Mechanics[] themes = [.. _random.Shuffled(ThemesAt(level)).OrderBy(theme => _timesLed.GetValueOrDefault(theme) / 2)];
        foreach (var theme in level >= FirstLevelOfCombinations ? themes.Take(2) : [])
        {
            _timesLed[theme] = _timesLed.GetValueOrDefault(theme) + 1;
        }

        return themes;
    }

    private Recipe ChapterRecipe(int level, int stage, Mechanics[] themes)
    {
        var board = BoardOf(level) + (stage == 1 ? -1 : stage == Rise.Length || (stage == 4 && _random.OneIn(2)) ? 1 : 0);
        var mechanics = HasStepBudget(level, stage)
            ? Mechanics.StepBudget | Mechanics.Obstacles | Mechanics.Fences | Combined(themes.Take(1).Intersect([Mechanics.Portals, Mechanics.Bridges]))
            : Theme(level, stage, themes) | SometimesObstacles() | (IsTimed(level, stage) ? Mechanics.Timer : Mechanics.None);
        var difficulty = DifficultyOf(level) * Rise[stage - 1] / 100;

        // A level that teaches something is a breather, and a species that has just joined is seen at once.
        var teaches = Curriculum.LessonAt(level, 1) is { Teaches: > Mechanics.Timer };
        var newcomers = Curriculum.SpeciesAt(level).Except(Curriculum.SpeciesAt(Math.Max(1, level - LevelsAsNewcomer)));
        return Compose(teaches ? board - 1 : board, Curriculum.SpeciesAt(level), mechanics, teaches ? difficulty * 3 / 4 : difficulty, [.. newcomers]);
    }

    // A new mechanic fills its level and most of the next five, with an old one in between. Later each level has a combination of
    // its own, whose parts it shows singly first.
    private Mechanics Theme(int level, int stage, Mechanics[] themes)
    {
        if (level >= FirstLevelOfCombinations)
        {
            return stage < Curriculum.FirstStarredStage
                ? themes[stage - 1]
                : Combined(themes.Take(level >= FirstLevelOfTriples && stage > Curriculum.FirstStarredStage ? 3 : 2));
        }

        var newest = ThemesAt(level).LastOrDefault();
        var age = newest == Mechanics.None ? 0 : level - Curriculum.LevelOf(newest);
        return age == 0 || (age < LevelsPerLesson && stage % 2 == 1) ? newest : _random.Pick([Mechanics.None, .. themes]);
    }

    // The first stages of a pool are for players who have met nothing but obstacles; the rest follow the chapters.
    private Recipe ChallengeRecipe(int index, int beginnerLevel, Range levels)
    {
        if (index < BeginnerStages)
        {
            var starters = Curriculum.SpeciesAt(1);
            return Compose(BoardOf(beginnerLevel - _random.Next(6)), starters, SometimesObstacles(), DifficultyOf(beginnerLevel) + _random.Next(-3, 4));
        }

        var level = _random.Next(levels.Start.Value, levels.End.Value);
        var themes = _random.Shuffled(ThemesAt(level)).Take(_random.Next(level < FirstLevelOfCombinations ? 2 : 3) + (index % 2));
        return Compose(BoardOf(level), Curriculum.SpeciesAt(level), Combined(themes.Take(2)) | SometimesObstacles(), DifficultyOf(level));
    }

    // Against the clock, boards are easy for their size. Locked species aren't swapped here, so only early ones take part.
    private Recipe TimeRushRecipe(int rank)
    {
        var theme = rank == 0 ? Mechanics.None : _random.Pick([Mechanics.None, .. ThemesAt(Curriculum.TimeRushLevel)]);
        return Compose(2 + rank, Curriculum.SpeciesAt(Curriculum.TimeRushLevel), theme | SometimesObstacles(), 7 + (5 * rank) + _random.Next(4));
    }

    private Mechanics SometimesObstacles() => _random.OneIn(2) ? Mechanics.Obstacles : Mechanics.None;

    private Recipe Compose(int board, IReadOnlyList<string> species, Mechanics mechanics, int difficulty, params string[] leads)
    {
        var (width, height, _) = Boards[Math.Clamp(board, 0, Boards.Length - 1)];
        var count = ((width * height) + _random.Next(2, 2 + CellsPerSpecies)) / CellsPerSpecies;

        // Whatever narrows the board is a clue too, so fewer species keep it as hard and their paths as long.
        count -= (mechanics & (Mechanics.Obstacles | Mechanics.Fences | Mechanics.WaterBridges)) != 0 ? 1 : 0;
        count -= mechanics.HasFlag(Mechanics.StepBudget) ? 1 : 0;
        var cast = leads.Union(_random.Shuffled(species)).Take(Math.Max(count, Curriculum.StartingSpecies));
        return new Recipe(width, height, [.. species.Intersect(cast)], mechanics | (mechanics.HasFlag(Mechanics.Food) ? Mechanics.Goals : 0), difficulty);
    }
}
