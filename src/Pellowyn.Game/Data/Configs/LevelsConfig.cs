using Pellowyn.Data.Entities;
using Pellowyn.GameRuntime;

namespace Pellowyn.Data.Configs;

/// <summary>The chapters in play order. A level index counts the levels of all of them; a negative one counts as 0.</summary>
public sealed class LevelsConfig
{
    public IReadOnlyList<Chapter> Chapters { get; init; } = [];

    public IReadOnlyList<AnimalUnlock> AnimalUnlockLevels { get; init; } = [];

    /// <summary>The levels of all chapters in play order.</summary>
    public IEnumerable<Level> AllLevels => Chapters.SelectMany(chapter => chapter.Levels);

    /// <summary>The level at that index; none past the last.</summary>
    public Level? GetLevelByIndex(int levelIndex) =>
        Locate(levelIndex) is ( >= 0 and var chapter, var level) ? Chapters[chapter].Levels[level] : null;

    public bool HasLevel(int levelIndex) => levelIndex >= 0 && GetChapterIndex(levelIndex) >= 0;

    public bool IsLastLevelInChapter(int levelIndex) =>
        Locate(levelIndex) is ( >= 0 and var chapter, var level) && level == Chapters[chapter].Levels.Count - 1;

    /// <summary>The chapter that holds the level; -1 past the last.</summary>
    public int GetChapterIndex(int levelIndex) => Locate(levelIndex).Chapter;

    /// <summary>The level's place within its chapter; -1 past the last.</summary>
    public int GetLocalLevelIndex(int levelIndex) => Locate(levelIndex).Level;

    private (int Chapter, int Level) Locate(int levelIndex)
    {
        var level = Math.Max(levelIndex, 0);
        for (var chapter = 0; chapter < Chapters.Count; chapter++)
        {
            if (level < Chapters[chapter].Levels.Count)
            {
                return (chapter, level);
            }

            level -= Chapters[chapter].Levels.Count;
        }

        return (-1, -1);
    }

    /// <summary>The stage whose pass in normal mode unlocks a species.</summary>
    public sealed record AnimalUnlock(Animal Animal, LevelIndex Index);
}
