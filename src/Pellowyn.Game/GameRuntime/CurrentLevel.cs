using Pellowyn.Data.Entities;
using Pellowyn.Extensions;

namespace Pellowyn.GameRuntime;

/// <summary>The stage in play. Everyone shares one instance, and only the loading service writes it.</summary>
public sealed class CurrentLevel
{
    public const int NoChapter = -1;

    private Level? _level;
    private Stage? _stage;

    /// <summary>False in the menu, where <see cref="Level"/> and <see cref="Stage"/> must not be read.</summary>
    public bool HasStage => _stage is not null;

    public Level Level
    {
        get => _level ?? throw new InvalidOperationException("No level is being played.");
        set => _level = value;
    }

    public Stage Stage
    {
        get => _stage ?? throw new InvalidOperationException("No stage is being played.");
        set => _stage = value;
    }

    public LevelIndex Index { get; set; }

    /// <summary>Whether the stage was reached by moving on from the one before it.</summary>
    public bool IsContinuation { get; set; }

    /// <summary>The chapter of a normal-mode level; -1 in the other modes and in the menu.</summary>
    public int ChapterIndex { get; set; } = NoChapter;

    public LevelMode Mode { get; set; }

    public void ChangeLevel(Level? level, Stage? stage, LevelIndex index, bool isContinuation, int chapterIndex, LevelMode mode)
    {
        _level = level;
        _stage = stage;
        Index = index;
        IsContinuation = isContinuation;
        ChapterIndex = chapterIndex;
        Mode = mode;
    }

    /// <summary>Goes back to what holds in the menu.</summary>
    public void Clear() => ChangeLevel(null, null, default, isContinuation: false, NoChapter, LevelMode.Normal);

    /// <summary>New analytics parameters that name the stage: "chapter", "level" and "stage", counted from 1.</summary>
    public Dictionary<string, string> DescribeStage() => new()
    {
        ["chapter"] = (ChapterIndex + 1).ToText(),
        ["level"] = (Index.Level + 1).ToText(),
        ["stage"] = (Index.Stage + 1).ToText(),
    };

    /// <summary>The parameters of <see cref="DescribeStage"/> followed by "mode".</summary>
    public Dictionary<string, string> DescribeStageAndMode() => new(DescribeStage()) { ["mode"] = Mode.ToString() };
}
