using Pellowyn.Data.Configs;

namespace Pellowyn.Gacha.Abstract;

/// <summary>Runs the shop's banners: takes the price of a pull and hands out its prize.</summary>
public interface IGachaService
{
    BannerConfig CommonBannerConfig { get; }

    BannerConfig SpecialBannerConfig { get; }

    /// <summary>Publishes every result after it was saved and reported.</summary>
    IAsyncEnumerable<PullResult> PullResult { get; }

    /// <summary>Performs one pull, which the caller has had paid for.</summary>
    PullResult Pull(BannerConfig banner);

    /// <summary>Takes keys, else stars. The pull that follows saves the new balance.</summary>
    bool TryPayForPull(BannerConfig banner, out string currency, out int price);
}
