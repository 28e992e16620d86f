/*
 * Creates the gacha service from the banner configuration and the save service, fetching the
 * latter from its provider at creation rather than at each pull.
 */
using Pellowyn.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Gacha.Abstract;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Gacha;

/// <summary>Provides the banner pulls.</summary>
public sealed class GachaProvider : CachedProvider<IGachaService>
{
    public required GachaConfig GachaConfig { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    protected override IGachaService Create() => new GachaService(GachaConfig, SaveProvider.Get());
}
