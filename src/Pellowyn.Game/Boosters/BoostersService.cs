/*
 * Holds the boosters of one level, with a reactive count for each type whose changes are copied
 * into the save record. UseBooster checks, spends and reports one, then awaits its effect while a
 * flag turns further uses away. The effect leaves its animation in _boosterTween, which the pause
 * subscription stops and resumes. Passing the stage for the first time adds its booster rewards to
 * the counts and also notes them until they are taken for display.
 */
using Pellowyn.Analytics;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Boosters;

/// <summary>Keeps the booster counts in step with the save record, runs the effects and grants a stage's boosters.</summary>
public sealed class BoostersService : Lifetime, IBoostersService
{
    private readonly Dictionary<BoosterType, Booster> _boosters = [];
    private readonly Dictionary<BoosterType, ReactiveProperty<int>> _counts = [];
    /// <summary>
    /// Amounts for display only; the counts already include them, so taking a gift must not add it
    /// again.
    /// </summary>
    private readonly Dictionary<BoosterType, int> _rewardedBoosters = [];
    private readonly ReactiveProperty<bool> _isUsingBooster = new(false);
    private readonly ISaveService _saveService;
    private readonly CurrentLevel _currentLevel;
    private Sequence? _boosterTween;

    public BoostersService(
        IEnumerable<BoostersProvider.BoosterDefinition> definitions,
        IPauseService pauseService,
        ISaveService saveService,
        ILevelStateService levelStateService,
        CurrentLevel currentLevel)
    {
        _saveService = saveService;
        _currentLevel = currentLevel;
        foreach (var definition in definitions)
        {
            Configure(definition);
        }

        pauseService.IsGamePaused.DistinctUntilChanged()
            .DoWhenTrue(() => _boosterTween?.Pause())
            .DoWhenFalse(() => _boosterTween?.Play())
            .Subscribe()
            .AddTo(this);
        levelStateService.State.When(LevelStatus.Passed).Subscribe(GrantStageRewards).AddTo(this);
    }

    public IReadOnlyReactiveProperty<bool> IsUsingBooster => _isUsingBooster;

    public IReadOnlyDictionary<BoosterType, ReactiveProperty<int>> BoosterCounts => _counts;

    public async ValueTask UseBooster(BoosterType type)
    {
        // The lookup comes first because it guards the index into the counts: Configure fills both
        // dictionaries together, so a type with an effect has a count.
        if (!_boosters.TryGetValue(type, out var booster) || _counts[type].Value <= 0 || _isUsingBooster.Value)
        {
            return;
        }

        // Raised before the effect is awaited, so a second call meanwhile returns at the check
        // above. The finally block lowers it even when the effect throws or is cancelled.
        _isUsingBooster.Value = true;
        try
        {
            // Spent and saved before the effect starts, so leaving in the middle of it does not
            // give the booster back.
            Spend(type);
            await booster.Use(ref _boosterTween);
        }
        finally
        {
            _isUsingBooster.Value = false;
        }
    }

    public void AddBooster(BoosterType type, int amount, bool saveChanges)
    {
        _counts.TryAdd(type, new ReactiveProperty<int>(0));
        Counts.Add(_counts[type], amount);
        // The count has to change before this, since its subscription in Configure is what writes
        // the new value into the save record.
        if (saveChanges)
        {
            _saveService.Save();
        }
    }

    // Time, added or won back, is worth nothing on a stage without a clock.
    public bool IsBoosterActive(BoosterType type) =>
        _saveService.Data.Boosters.ContainsKey(type)
        && (type is not (BoosterType.AddTime or BoosterType.Recover)
            || _currentLevel is { HasStage: true, Stage.UseTimer: true });

    /// <summary>
    /// Removing the entry makes each award show once; a second call returns 0.
    /// </summary>
    public int GetBoosterGift(BoosterType type) => _rewardedBoosters.Remove(type, out var amount) ? amount : 0;

    /// <summary>Takes every stage reward that no button has shown yet.</summary>
    public Dictionary<BoosterType, int> GetAllGifts()
    {
        var gifts = _rewardedBoosters.Where(gift => gift.Value != 0).ToDictionary();
        _rewardedBoosters.Clear();
        return gifts;
    }

    private void Configure(BoostersProvider.BoosterDefinition definition)
    {
        var (type, booster, initialAmount) = definition;
        var saved = _saveService.Data.Boosters;
        // Only a type with no saved entry gets the initial amount, so a player who has used up all
        // 3 stays at 0. An initial amount of 0 adds no entry here, and IsBoosterActive turns down
        // a type without one.
        if (initialAmount > 0)
        {
            saved.TryAdd(type, initialAmount);
        }

        var count = new ReactiveProperty<int>(saved.GetValueOrDefault(type));
        _counts.Add(type, count);
        count.Changes.Subscribe(value => saved[type] = value).AddTo(this);
        _boosters.Add(type, booster);
        // The booster is handed in and not created here, so it is reset when this service ends, to
        // stop an effect still running.
        AddDisposeCallback(booster.Reset);
    }

    private void Spend(BoosterType type)
    {
        AddBooster(type, -1, saveChanges: true);
        var report = _currentLevel.DescribeStage();
        report["type"] = type.ToString();
        // Read after the spend, so using one of 3 reports a balance of 2.
        report["balance"] = _counts[type].Value.ToText();
        AnalyticsController.Instance.TrackEvent(Constants.EventBoosterUsed, report);
    }

    private void GrantStageRewards()
    {
        // A replayed stage grants nothing. This relies on the save record not yet marking the
        // stage as passed when the first win gets here.
        if (_saveService.Data.IsStagePassed(_currentLevel.Index, LevelMode.Normal))
        {
            return;
        }

        foreach (var (resource, amount) in _currentLevel.Stage.Rewards)
        {
            if (resource is BoosterGift gift)
            {
                _rewardedBoosters[gift.Type] = amount;
                // Not saved one by one; the single save after the loop covers all the rewards.
                AddBooster(gift.Type, amount, saveChanges: false);
            }
        }

        _saveService.Save();
    }
}
