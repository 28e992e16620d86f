/*
 * Holds the templates of one setting and hands out a random one where there is a choice; callers
 * instantiate it themselves.
 */
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;

namespace Pellowyn.Data.Configs;

/// <summary>One setting: the scenery behind the board, the scenery behind the menu, and the in-level screen.</summary>
public sealed class LevelBackground
{
    public required IReadOnlyList<ITemplate<Canvas>> BackgroundPrefabs { private get; init; }

    public required IReadOnlyList<ITemplate<Component>> MenuBackgroundPrefabs { private get; init; }

    public required ITemplate<View> GameplayPrefab { private get; init; }

    public ITemplate<Canvas> GetBackgroundPrefab() => Pick(BackgroundPrefabs);

    public ITemplate<Component> GetMenuBackgroundPrefab() => Pick(MenuBackgroundPrefabs);

    public ITemplate<View> GetGameplayPrefab() => GameplayPrefab;

    /// <summary>
    /// A single template is returned without rolling the dice; an empty list fails on the index, so
    /// each list needs at least one entry.
    /// </summary>
    private static T Pick<T>(IReadOnlyList<T> prefabs) => prefabs.Count < 2 ? prefabs[0] : Dice.Pick(prefabs);
}
