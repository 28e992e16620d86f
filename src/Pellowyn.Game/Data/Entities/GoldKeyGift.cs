using Pellowyn.Gacha;

namespace Pellowyn.Data.Entities;

/// <summary>The gold key as a resource.</summary>
public sealed class GoldKeyGift() : KeyGift(KeyType.Gold);
