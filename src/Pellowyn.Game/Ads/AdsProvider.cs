/*
 * Builds the advertisement service on the first Get; CachedProvider then returns that same
 * instance. The level state, UI and save services are requested from their providers only at that
 * moment, not when the properties are set.
 */
using Pellowyn.Abstract;
using Pellowyn.Ads.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Field;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Outside.Advertising;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Abstract;

namespace Pellowyn.Ads;

public sealed class AdsProvider : CachedProvider<IAdsService>
{
    public required AdsConfig AdsConfig { private get; init; }

    public required FieldEvents FieldEvents { private get; init; }

    public required CurrentLevel CurrentLevel { private get; init; }

    public required IProvider<ILevelStateService> StateProvider { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IAdMediation Mediation { private get; init; }

    /// <summary>
    /// AdsService keeps the instances fetched here and does not go back to the providers for newer
    /// ones.
    /// </summary>
    protected override IAdsService Create() => new AdsService(
        AdsConfig, StateProvider.Get(), FieldEvents, UIProvider.Get(), SaveProvider.Get(), CurrentLevel, Mediation);
}
