using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.GameRuntime;
using Pellowyn.Save.Abstract;
using Pellowyn.Vibration;

namespace Pellowyn.Save;

/// <summary>Reads the player's record once, when it is built, and writes it whole at every save.</summary>
public sealed class SaveService : ISaveService
{
    private readonly LevelsConfig _levelsConfig;
    private readonly SaveFile _file;
    private readonly ReactiveProperty<bool> _isFailing = new(false);
    private int _openGroups;
    private bool _isSaveDue;

    public SaveService(
        LevelsConfig levelsConfig, AnimalConfig animalConfig, GachaConfig gachaConfig, IVibrationService vibrationService)
    {
        _levelsConfig = levelsConfig;
        _file = new SaveFile(Device.Current.DataFolder, animalConfig, gachaConfig);
        Data = _file.Read() ?? new PlayerModel(animalConfig.DefaultAnimals, vibrationService);
    }

    public PlayerModel Data { get; }

    public IReadOnlyReactiveProperty<bool> IsFailing => _isFailing;

    public void Save()
    {
        _isSaveDue = _openGroups > 0;
        // Set only when it changes, since every write of a watched value reaches its subscribers.
        if (!_isSaveDue && _file.Write(Data) == _isFailing.Value)
        {
            _isFailing.Value = !_isFailing.Value;
        }
    }

    public void SaveTogether(Action changes)
    {
        _openGroups++;
        try
        {
            changes();
        }
        finally
        {
            _openGroups--;
            if (_isSaveDue)
            {
                Save();
            }
        }
    }

    public void FixUnlockedAnimals()
    {
        foreach (var (animal, index) in _levelsConfig.AnimalUnlockLevels)
        {
            if (Data.IsStagePassed(index, LevelMode.Normal) && !Data.UnlockedAnimals.ContainsKey(animal))
            {
                Data.AddAnimal(animal);
            }
        }

        Save();
    }
}
