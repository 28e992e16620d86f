namespace Pellowyn.Gacha;

/// <summary>The key that pays for a banner's pull.</summary>
public enum KeyType
{
    Silver = 0,
    Gold = 1,
}
