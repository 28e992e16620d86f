using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Gacha;

namespace Pellowyn.Data.Configs;

/// <summary>One banner of the shop: what a pull costs and what it can give.</summary>
public sealed class BannerConfig : Asset
{
    /// <summary>The chance, in percent, of what always happens.</summary>
    public const int Certain = 100;

    public required BannerType Type { get; init; }

    public required LocalizedString Title { get; init; }

    public required LocalizedString Description { get; init; }

    public required Sprite Icon { get; init; }

    public required KeyType KeyType { get; init; }

    public required int KeyCost { get; init; }

    /// <summary>The stars a pull costs when the keys don't suffice.</summary>
    public required int StarCost { get; init; }

    public bool AllowRollForAd { get; init; }

    /// <summary>The pulls a day that an advertisement can pay for.</summary>
    public int AdAttempts { get; init; }

    /// <summary>The chance of a new skin, in percent, once the threshold is reached.</summary>
    public required int UniqueDropChance { get; init; }

    /// <summary>The number of owned skins at which the chance of a new one stops falling.</summary>
    public int FixedProbabilityThreshold { get; init; }

    public required IReadOnlyList<AnimalSkin> DropsPool { get; init; }
}
