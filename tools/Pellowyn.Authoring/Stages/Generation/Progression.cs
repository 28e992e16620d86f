using Pellowyn.StageFormat;

namespace Pellowyn.Authoring.Stages.Generation;

/// <summary>How boards, difficulty and mechanics grow from level to level.</summary>
internal static class Progression
{
    public const int FirstLevelOfTriples = 73;

    private const int CellsPerSpecies = 8;
    private const Mechanics Narrowing = Mechanics.Obstacles | Mechanics.Fences | Mechanics.WaterBridges;

    // Board sizes, and the level from which each is the usual one.
    private static readonly (int Width, int Height, int FromLevel)[] Boards =
        [(4, 4, 1), (4, 5, 3), (5, 5, 5), (5, 6, 11), (6, 6, 22), (6, 7, 35), (7, 7, 49), (7, 8, 64), (7, 9, 82)];

    private static readonly Mechanics[] Themes =
        [Mechanics.Fences, Mechanics.Bridges, Mechanics.WaterBridges, Mechanics.Goals, Mechanics.Food, Mechanics.Portals];

    /// <summary>The points of a level's middle stage.</summary>
    public static int DifficultyOf(int level) => 5 + (level * 2 / 3);

    /// <summary>The rank of a level's usual board among the sizes.</summary>
    public static int BoardOf(int level) => Array.FindLastIndex(Boards, board => board.FromLevel <= level);

    /// <summary>The mechanics that a stage of this level can be about, the newest last.</summary>
    public static Mechanics[] ThemesAt(int level) => [.. Themes.Where(theme => Curriculum.LevelOf(theme) <= level)];

    public static Mechanics Combined(this IEnumerable<Mechanics> mechanics) =>
        mechanics.Aggregate(Mechanics.None, (all, one) => all | one);

    /// <summary>A recipe with as many species as suit the board, and half the time with obstacles.</summary>
    /// <param name="species">The species to choose from, the preferred ones first.</param>
    public static Recipe Compose(Random random, int board, IEnumerable<string> species, Mechanics mechanics, int difficulty)
    {
        mechanics |= random.OneIn(2) ? Mechanics.Obstacles : Mechanics.None;
        mechanics |= mechanics.HasFlag(Mechanics.Food) ? Mechanics.Goals : Mechanics.None;
        var (width, height, _) = Boards[Math.Clamp(board, 0, Boards.Length - 1)];
        var count = ((width * height) + random.Next(2, 2 + CellsPerSpecies)) / CellsPerSpecies;

        // Whatever narrows the board is a clue too, so fewer species keep it as hard and their paths as long.
        count -= (mechanics & Narrowing) != 0 ? 1 : 0;
        count -= mechanics.HasFlag(Mechanics.StepBudget) ? 1 : 0;
        var cast = species.Take(Math.Max(count, Curriculum.StartingSpecies));
        return new Recipe(width, height, [.. StageKinds.Species.Intersect(cast)], mechanics, difficulty);
    }
}
