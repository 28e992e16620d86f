using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Data.Configs;

/// <summary>The little effects by which animals show how they feel.</summary>
public sealed class EmojiPool
{
    public required IReadOnlyList<ITemplate<SceneObject>> Emojis { get; init; }

    public IReadOnlyList<NamedEmoji> NamedEmojis { get; init; } = [];

    /// <summary>Makes a random emoji that stays inactive until it is shown.</summary>
    public SceneObject GetRandomEmoji() => Dice.Pick(Emojis).Instantiate(prepare: emoji => emoji.SetActive(false));

    /// <summary>Makes a random emoji whose particles start after that many seconds.</summary>
    public SceneObject GetRandomEmoji(float delay) =>
        Dice.Pick(Emojis).Instantiate(prepare: emoji => emoji.Find<Particles>()?.StartDelay = delay);

    /// <summary>Makes the emoji of that id, if there is one.</summary>
    public SceneObject? GetEmojiById(string emojiId) =>
        NamedEmojis.FirstOrDefault(named => named.Id == emojiId)?.Emoji?.Instantiate();
}
