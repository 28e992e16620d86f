/*
 * Grants and counts keys of one type directly in the player's save data, with the subclass fixing
 * the type.
 */
using Pellowyn.Abstract;
using Pellowyn.Engine.Async;
using Pellowyn.Gacha;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Data.Entities;

/// <summary>Base of the two keys as resources.</summary>
public abstract class KeyGift(KeyType type) : Resource
{
    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public override void Receive(int amount)
    {
        var saveService = SaveProvider.Get();
        Counts.Add(saveService.Data.GetKeys(type), amount);
        // Follows the addition so that the new count is part of what is saved.
        saveService.Save();
    }

    public override IReadOnlyReactiveProperty<int> GetResourceCount() => SaveProvider.Get().Data.GetKeys(type);
}
