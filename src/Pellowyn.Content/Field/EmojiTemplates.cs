using Pellowyn.Content.Kit;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.Field;

/// <summary>The bubbles in which animals show how they feel; each pops up, drifts a little and removes itself.</summary>
public static class EmojiTemplates
{
    /// <summary>The share of its life in which a bubble grows to its size.</summary>
    private const float PopShare = 0.2f;

    public static EmojiPool CreatePool() => new()
    {
        Emojis = [Emoji("note"), Emoji("sparkle"), Emoji("smile"), Emoji("exclaim"), Emoji("star")],
        NamedEmojis = [new NamedEmoji("Heart", Emoji("heart"))],
    };

    private static Template<SceneObject> Emoji(string name) => new(name, root => root.Add(new Particles
    {
        Sprite = Media.Sprite($"emojis/{name}"),
        Count = 1,
        Size = 1,
        Lifetime = 1.3f,
        Speed = 1.2f,
        Direction = 90,
        Drag = 4,
        ScaleOverLife = static life => Ease.OutBack(Math.Min(life / PopShare, 1)),
        FadeOutShare = 0.2f,
        DestroysWhenDone = true,
    }).SceneObject);
}
