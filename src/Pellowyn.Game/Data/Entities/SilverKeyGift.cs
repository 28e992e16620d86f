using Pellowyn.Gacha;

namespace Pellowyn.Data.Entities;

/// <summary>The silver key as a resource.</summary>
public sealed class SilverKeyGift() : KeyGift(KeyType.Silver);
