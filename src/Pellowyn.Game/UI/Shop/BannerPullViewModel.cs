using Pellowyn.Data.Entities;
using Pellowyn.Gacha;
using Pellowyn.UI.Victory;

namespace Pellowyn.UI.Shop;

/// <summary>What one pull gave, as its popup presents it.</summary>
public sealed class BannerPullViewModel(PullResult result, bool isBestiaryRedirectAllowed)
{
    public bool IsNewSkin => result.IsNewSkin;

    public bool IsNewAnimal => result.IsNewAnimal;

    public AnimalSkin? NewSkin => result.Skin;

    /// <summary>The base skin of the animal that the pulled skin belongs to.</summary>
    public AnimalSkin? OriginalAnimal => result.Animal?.OriginalSkin;

    /// <summary>A counter for each booster of the pack; none for a skin.</summary>
    public IReadOnlyList<CachedRewardViewModel>? Boosters { get; } =
        result.Boosters?.Rewards.Select(CachedRewardViewModel.CountingUpTo).ToList();

    public bool IsBestiaryRedirectAllowed => isBestiaryRedirectAllowed;
}
