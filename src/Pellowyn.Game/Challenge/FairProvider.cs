using Pellowyn.Abstract;
using Pellowyn.Ads.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Challenge;

public sealed class FairProvider : CachedProvider<IFairService>
{
    public required FairConfig FairConfig { private get; init; }

    public required AnimalConfig AnimalConfig { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IAdsService> AdsProvider { private get; init; }

    /// <summary>The name under which the fair tutorial is noted as finished.</summary>
    public required string FairTutorial { private get; init; }

    /// <summary>The fair that the tutorial walks through.</summary>
    public required Fair FixedFair { private get; init; }

    protected override IFairService Create() =>
        new FairService(FairConfig, AnimalConfig, SaveProvider.Get(), AdsProvider.Get(), FairTutorial, FixedFair);
}
