using Pellowyn.Engine.Async;

namespace Pellowyn.Save.Abstract;

/// <summary>Owns the player's record and its file.</summary>
public interface ISaveService
{
    /// <summary>The record; the same object for the whole run.</summary>
    PlayerModel Data { get; }

    /// <summary>True from a save that could not be written until one is; it is set only when it changes.</summary>
    IReadOnlyReactiveProperty<bool> IsFailing { get; }

    /// <summary>Writes the whole record before it returns. A failure is logged, and play goes on.</summary>
    void Save();

    /// <summary>Makes several changes reach the file together: the saves asked for inside become one, at the end.</summary>
    void SaveTogether(Action changes);

    /// <summary>Unlocks every animal whose stage has been passed, then saves.</summary>
    void FixUnlockedAnimals();
}
