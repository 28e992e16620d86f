using Pellowyn.Engine.Localization;

namespace Pellowyn.Data.Entities;

/// <summary>A run of levels with a chest at its end.</summary>
public sealed class Chapter
{
    public required LocalizedString Name { get; init; }

    /// <summary>The number on the chapter's lock plate.</summary>
    public int StarsToUnlock { get; init; }

    /// <summary>The contents of the chapter's chest.</summary>
    public IReadOnlyList<Reward> Rewards { get; init; } = [];

    public IReadOnlyList<Level> Levels { get; init; } = [];
}
