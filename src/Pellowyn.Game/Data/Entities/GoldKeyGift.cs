using Pellowyn.Gacha;

namespace Pellowyn.Data.Entities;

public sealed class GoldKeyGift() : KeyGift(KeyType.Gold);
