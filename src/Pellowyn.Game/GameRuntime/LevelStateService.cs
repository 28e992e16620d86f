/*
 * Moves a stage through its statuses: Start builds the scene and sets Started, FinishLevel ends a
 * running stage as Passed or Failed, Recover puts a failed one back into play, and a reset of the
 * loading service returns to None. The start report and the rating count are subscriptions to the
 * status, so setting the value is what triggers them. Completed paths lead through CheckCompletion
 * to FinishLevel, which leaves a success to Pass.
 */
using Pellowyn.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.Field;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;
using Pellowyn.TimeUtil.Abstract;

namespace Pellowyn.GameRuntime;

/// <summary>Owns the status of the stage in play and reports its start and its end.</summary>
public sealed class LevelStateService : Lifetime, ILevelStateService
{
    private readonly ReactiveProperty<LevelStatus> _state = new(LevelStatus.None);
    /// <summary>
    /// Holds what belongs to one stage. It is reset on leaving and used again for the next stage,
    /// and it ends with the service.
    /// </summary>
    private readonly Lifetime _stageLifetime;
    private readonly CurrentLevel _currentLevel;
    private readonly RateUsConfig _rateUsConfig;
    private readonly StageScene _stageScene;
    private readonly ILoadingService _loadingService;
    private readonly ITimeService _timeService;
    private readonly ISaveService _saveService;
    private readonly IProvider<IBoostersService> _boostersProvider;
    private readonly IProvider<IFieldService> _fieldProvider;

    public LevelStateService(
        CurrentLevel currentLevel,
        PathEvents pathEvents,
        RateUsConfig rateUsConfig,
        StageScene stageScene,
        ILoadingService loadingService,
        ITimeService timeService,
        ISaveService saveService,
        IProvider<IBoostersService> boostersProvider,
        IProvider<IFieldService> fieldProvider)
    {
        _currentLevel = currentLevel;
        _rateUsConfig = rateUsConfig;
        _stageScene = stageScene;
        _loadingService = loadingService;
        _timeService = timeService;
        _saveService = saveService;
        _boostersProvider = boostersProvider;
        _fieldProvider = fieldProvider;
        _stageLifetime = new Lifetime().AddTo(this);

        // Recovered is a status of its own, so going on after a failure sends no second start
        // event.
        _state.When(LevelStatus.Started).Subscribe(ReportStart).AddTo(this);
        loadingService.ResetLevel.Subscribe(LeaveStage).AddTo(this);
        pathEvents.PathCompleted.Subscribe(_ => CheckCompletion()).AddTo(this);
        // Read only while the service is being built: if the game is rated by then, no stages are
        // counted.
        if (!saveService.Data.RatedGame)
        {
            _state.When(LevelStatus.Passed).Subscribe(CountStageForRating).AddTo(this);
        }
    }

    public IReadOnlyReactiveProperty<LevelStatus> State => _state;

    private FieldViewModel LevelField =>
        _fieldProvider.Get().GetViewModel() ?? throw new InvalidOperationException("There is no board.");

    public async ValueTask Start()
    {
        // Started has to wait for the scene. If the stage is left during the build, Build throws
        // on its cancelled token and the status stays as it was.
        await _stageScene.Build(_stageLifetime);
        _state.Value = LevelStatus.Started;
    }

    public void FinishLevel(bool isSuccess)
    {
        // A stage ends only while it runs. Once it has passed, another completed path or a late
        // timeout stops here, so no event or reward comes twice.
        if (_state.Value is not (LevelStatus.Started or LevelStatus.Recovered))
        {
            return;
        }

        var seconds = _timeService.StopTrackingSeconds();
        if (isSuccess)
        {
            Pass(seconds);
        }
        else
        {
            AnalyticsController.Instance.TrackEvent(Constants.EventTimeOut, _currentLevel.DescribeStageAndMode());
            _state.Value = LevelStatus.Failed;
        }
    }

    public bool AllCellsAreFilled() => LevelField.GetUnusedCells().Count == 0;

    public void Recover()
    {
        // From any other status the call does nothing, so a passed stage can't be reopened.
        if (_state.Value == LevelStatus.Failed)
        {
            _state.Value = LevelStatus.Recovered;
        }
    }

    private void CheckCompletion()
    {
        var stage = _currentLevel.Stage;
        // A goal counts only where the stage switches it on. With UseAllCellsGoal and one unused
        // cell left, completed paths aren't enough, and the check waits for the next
        // PathCompleted.
        if (LevelField.AllPathsAreCompleted()
            && (!stage.UseAllCellsGoal || AllCellsAreFilled())
            && (!stage.UseAnimalsGoals || LevelField.AnimalGoalsReached())
            && (!stage.UseStepsCountGoal || LevelField.PathsGoalsReached(stage.StepsCountGoal)))
        {
            FinishLevel(isSuccess: true);
        }
    }

    private void Pass(int seconds)
    {
        var report = _currentLevel.DescribeStageAndMode();
        report["executionTime"] = seconds.ToText();
        AnalyticsController.Instance.TrackEvent(Constants.EventLevelComplete, report);

        // The subscribers hand out the rewards, and the file must never hold those without the pass that earned them.
        _saveService.SaveTogether(() =>
        {
            // The status goes first, because its subscribers credit the stars that RecordPass
            // expects to find in the progress.
            _state.Value = LevelStatus.Passed;
            _loadingService.FinishCurrent();
        });
    }

    private void ReportStart()
    {
        var report = _currentLevel.DescribeStageAndMode();
        foreach (var (type, count) in _boostersProvider.Get().BoosterCounts)
        {
            report[type.ToString()] = count.Value.ToText();
        }

        AnalyticsController.Instance.TrackEvent(Constants.EventLevelStart, report);
        _timeService.StartTrackingSeconds();
    }

    private void LeaveStage()
    {
        // What the stage tied to its lifetime ends before the subscribers of the status see None.
        _stageLifetime.Reset();
        _state.Value = LevelStatus.None;
    }

    private void CountStageForRating()
    {
        // Passes count only after the configured stage has been passed. The status changes before
        // FinishCurrent records the pass, so the first pass of that very stage isn't counted.
        if (_saveService.Data.IsStagePassed(_rateUsConfig.LevelAndStage, LevelMode.Normal))
        {
            _saveService.Data.StagesSinceRateRequest = Counts.Sum(_saveService.Data.StagesSinceRateRequest, 1);
            _saveService.Save();
        }
    }
}
