using Pellowyn.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Save.Abstract;
using Pellowyn.Vibration;

namespace Pellowyn.Save;

public sealed class SaveProvider : CachedProvider<ISaveService>
{
    public required LevelsConfig LevelsConfig { private get; init; }

    public required AnimalConfig AnimalConfig { private get; init; }

    public required GachaConfig GachaConfig { private get; init; }

    public required IProvider<IVibrationService> VibrationProvider { private get; init; }

    protected override ISaveService Create() =>
        new SaveService(LevelsConfig, AnimalConfig, GachaConfig, VibrationProvider.Get());
}
