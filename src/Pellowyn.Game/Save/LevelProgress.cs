namespace Pellowyn.Save;

/// <summary>The saved progress of one level.</summary>
public sealed class LevelProgress
{
    /// <summary>How many of the level's stages are passed, counted from the first.</summary>
    public int StagesCleared { get; set; }

    public int Stars { get; set; }
}
