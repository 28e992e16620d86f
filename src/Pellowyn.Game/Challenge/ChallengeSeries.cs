using Pellowyn.Data.Entities;
using Pellowyn.Engine.Async;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Challenge;

/// <summary>What the daily and the weekly challenge have in common: a saved record, its levels, an unlock and an alert.</summary>
internal sealed class ChallengeSeries
{
    private readonly ReactiveProperty<bool> _alert = new(false);
    private readonly int _unlockLevel;
    private readonly SeriesBuilder _builder;
    private readonly ISaveService _saveService;

    public ChallengeSeries(
        TimedProgress record, SeriesPlan plan, int unlockLevel, SeriesBuilder builder, ISaveService saveService)
    {
        Record = record;
        Plan = plan;
        _unlockLevel = unlockLevel;
        _builder = builder;
        _saveService = saveService;
        if (IsUnlocked(out _))
        {
            Build();
        }

        RefreshAlert();
    }

    public TimedProgress Record { get; }

    public SeriesPlan Plan { get; }

    public IReadOnlyList<Level> Levels { get; private set; } = [];

    public IReadOnlyReactiveProperty<bool> Alert => _alert;

    public bool IsUnlocked(out int unlockLevel) => _saveService.Data.IsFeatureUnlocked(unlockLevel = _unlockLevel);

    public bool IsLastLevel(int levelIndex) => levelIndex + 1 == Plan.LevelsCount;

    /// <summary>Begins a new series if the period has ended.</summary>
    public void Update(bool hasEnded, bool keepStreak)
    {
        RefreshAlert();
        if (hasEnded)
        {
            Record.Reset(keepStreak);
        }

        if (hasEnded || Levels.Count == 0)
        {
            Build();
            _saveService.Save();
        }
    }

    /// <summary>Whether the series is open and, after <paramref name="update"/> has looked at its period, finished.</summary>
    public bool IsComplete(Action update)
    {
        if (!IsUnlocked(out _))
        {
            return false;
        }

        update();
        return Record.Complete;
    }

    public void SetAlertSeen()
    {
        if (!Record.SeenAlert)
        {
            Record.SeenAlert = true;
            _saveService.Save();
            _alert.Value = false;
        }
    }

    private void Build() => Levels = _builder.GetLevels(Record.CurrentLevels, Plan);

    private void RefreshAlert() => _alert.Value = IsUnlocked(out _) && !Record.SeenAlert;
}
