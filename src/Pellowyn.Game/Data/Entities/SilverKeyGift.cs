using Pellowyn.Gacha;

namespace Pellowyn.Data.Entities;

public sealed class SilverKeyGift() : KeyGift(KeyType.Silver);
