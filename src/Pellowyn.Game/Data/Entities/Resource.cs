using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Data.Entities;

/// <summary>Something the game hands out: it knows how to give itself and how much of it the player has.</summary>
public abstract class Resource : Asset
{
    public required Sprite Icon { get; init; }

    /// <summary>The icon as an object that can fly or stand in a list.</summary>
    public required ITemplate<SceneObject> IconPrefab { get; init; }

    public required LocalizedString Description { get; init; }

    /// <summary>Gives the amount to the player and saves.</summary>
    public abstract void Receive(int amount);

    public abstract IReadOnlyReactiveProperty<int> GetResourceCount();
}
