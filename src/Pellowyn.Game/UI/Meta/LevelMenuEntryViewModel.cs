using Pellowyn.Engine.Async;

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

    /// <summary>Starts the level, unless it is locked.</summary>
    public void LoadLevel()
    {
        if (IsUnlocked)
        {
            loadLevel?.Invoke();
        }
    }
}
