namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>Plans the stages of the challenges, each like one of some level of the chapters.</summary>
internal sealed class PoolPlanner(Random random)
{
    private const int BeginnerStages = 30;

    // For each time rush, the level whose boards it has, and the levels whose lesser difficulty suits a race against the clock.
    private static readonly (int BoardLevel, Range Levels)[] TimeRushRanks = [(5, 3..9), (11, 10..16), (22, 18..24)];

    public IEnumerable<Batch> Batches() =>
    [
        .. Fill(Curriculum.Daily, index => index < BeginnerStages ? ForBeginners(5..14) : LikeALevel(8..70)),
        .. Fill(Curriculum.Weekly, index => index < BeginnerStages ? ForBeginners(10..22) : LikeALevel(12..80)),
        .. Curriculum.TimeRush.SelectMany((pool, rank) => Fill(pool, _ => ForTimeRush(rank))),
    ];

    private static IEnumerable<Batch> Fill(Pool pool, Func<int, Recipe> recipeOf) =>
        pool.StageNames.Select((name, index) => new Batch(pool.File, [new Order(name, recipeOf(index))]));

    private int AnyOf(Range levels) => random.Next(levels.Start.Value, levels.End.Value);

    // For players who have met nothing but obstacles.
    private Recipe ForBeginners(Range levels)
    {
        var level = AnyOf(levels);
        return Progression.Compose(
            random, Progression.BoardOf(level), Curriculum.SpeciesAt(1), Mechanics.None, Progression.DifficultyOf(level));
    }

    private Recipe LikeALevel(Range levels)
    {
        var level = AnyOf(levels);
        var count = level < Curriculum.FirstLevelOfPairs ? random.Pick([0, 1, 1]) : random.Pick([1, 2]);
        var mechanics = random.Shuffled(Progression.ThemesAt(level)).Take(count).Combined();
        var species = random.Shuffled(Curriculum.SpeciesAt(level));
        return Progression.Compose(random, Progression.BoardOf(level), species, mechanics, Progression.DifficultyOf(level));
    }

    // A time rush neither swaps locked species nor hides untaught mechanics, so it has only what its first players know.
    private Recipe ForTimeRush(int rank)
    {
        var (boardLevel, levels) = TimeRushRanks[rank];
        var theme = rank == 0 ? Mechanics.None : random.Pick([Mechanics.None, .. Progression.ThemesAt(Curriculum.TimeRushLevel)]);
        var species = random.Shuffled(Curriculum.SpeciesAt(Curriculum.TimeRushLevel));
        var difficulty = Progression.DifficultyOf(AnyOf(levels));
        return Progression.Compose(random, Progression.BoardOf(boardLevel), species, theme, difficulty);
    }
}
