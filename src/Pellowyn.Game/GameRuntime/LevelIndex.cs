namespace Pellowyn.GameRuntime;

/// <summary>The zero-based address of a stage: its level, counted over all chapters, and its place in that level.</summary>
public readonly record struct LevelIndex(int Level, int Stage)
{
    public static bool operator <=(LevelIndex a, LevelIndex b) => a.Level < b.Level || (a.Level == b.Level && a.Stage <= b.Stage);

    public static bool operator >=(LevelIndex a, LevelIndex b) => b <= a;

    /// <summary>Turns the one-based numbers that people write into indices.</summary>
    public LevelIndex ConvertFromHuman() => new(Level - 1, Stage - 1);

    public LevelIndex ConvertToHuman() => new(Level + 1, Stage + 1);
}
