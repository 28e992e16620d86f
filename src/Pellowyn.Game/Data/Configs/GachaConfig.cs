using Pellowyn.Data.Entities;

namespace Pellowyn.Data.Configs;

/// <summary>The shop's two banners, and the packs that a pull gives in place of a new skin.</summary>
public sealed class GachaConfig
{
    public required BannerConfig CommonBanner { get; init; }

    public required BannerConfig SpecialBanner { get; init; }

    public required IReadOnlyList<RewardPack> DuplicatePacks { get; init; }
}
