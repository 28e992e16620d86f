using Pellowyn.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Save.Abstract;
using Pellowyn.Stars.Abstract;

namespace Pellowyn.Stars;

public sealed class StarsProvider : CachedProvider<IStarsService>
{
    public required ChestConfig ChestConfig { private get; init; }

    public required CurrentLevel CurrentLevel { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    protected override IStarsService Create() =>
        new StarsService(ChestConfig, CurrentLevel, SaveProvider.Get(), LevelStateProvider.Get());
}
