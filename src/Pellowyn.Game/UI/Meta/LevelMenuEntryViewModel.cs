using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.Save;

namespace Pellowyn.UI.Meta;

/// <summary>What one level button shows, and what a tap on it does.</summary>
public sealed class LevelMenuEntryViewModel(
    string levelName, int maxStars, bool hasNewAnimal, bool isUnlocked, int collectedStars, Action? loadLevel)
{
    public IReadOnlyReactiveProperty<int> CollectedStars { get; } = new ReactiveProperty<int>(collectedStars);

    public int MaxStars => maxStars;

    public string LevelName => levelName;

    /// <summary>Whether the level brings an animal that the player doesn't own yet.</summary>
    public bool HasNewAnimal => hasNewAnimal;

    public bool IsUnlocked => isUnlocked;

    /// <summary>The button of a level, which is locked without a progress entry and starts its first unpassed stage.</summary>
    public static LevelMenuEntryViewModel Of(
        Level level, int levelIndex, LevelProgress? progress, bool hasNewAnimal, Action<int> loadStage)
    {
        var stagesCleared = progress?.StagesCleared ?? 0;
        return new LevelMenuEntryViewModel(
            (levelIndex + 1).ToText(),
            level.TotalStars,
            hasNewAnimal,
            isUnlocked: progress is not null,
            collectedStars: progress?.Stars ?? 0,
            () => loadStage(stagesCleared));
    }

    /// <summary>Starts the level, unless it is locked.</summary>
    public void LoadLevel()
    {
        if (IsUnlocked)
        {
            loadLevel?.Invoke();
        }
    }
}
