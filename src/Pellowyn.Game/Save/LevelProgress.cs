using System.Text.Json.Serialization;

namespace Pellowyn.Save;

/// <summary>The saved progress of one level.</summary>
public sealed class LevelProgress : IJsonOnDeserialized
{
    /// <summary>How many of the level's stages are passed, counted from the first.</summary>
    public int StagesCleared { get; set; }

    public int Stars { get; set; }

    void IJsonOnDeserialized.OnDeserialized() => (StagesCleared, Stars) = (Counts.Clamp(StagesCleared), Counts.Clamp(Stars));
}
