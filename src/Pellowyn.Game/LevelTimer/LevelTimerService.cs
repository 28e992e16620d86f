/*
 * Runs a countdown that StartTimer's subscription holds and releases. When the game is paused, a
 * booster is in use or the level is over, Pause cancels the loop; when none of these holds, Resume
 * starts a new one. Call Init before StartTimer, which doesn't set the time itself.
 */
using Pellowyn.Boosters.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LevelTimer.Abstract;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.LevelTimer;

/// <summary>Counts whole seconds down while the stage is being played, and keeps the begun second across a pause.</summary>
public sealed class LevelTimerService(
    CurrentLevel level,
    ILevelStateService levelStateService,
    IPauseService pauseService,
    IBoostersService boostersService,
    ITimeRushService timeRushService) : Lifetime, ILevelTimerService
{
    private readonly ReactiveProperty<int> _time = new(0);
    private int _totalLevelTime;
    private double _nextTickAt;
    private double _remainingTimeBeforePause;
    private CancellationTokenSource? _cts;
    private IDisposable? _pauseSubscription;

    public IReadOnlyReactiveProperty<int> Time => _time;

    public void Init()
    {
        // A time rush measures the share against the run's total, though the countdown starts from
        // this stage's time.
        _totalLevelTime = level.Mode == LevelMode.TimeRush ? timeRushService.TotalRunTime : level.Stage.Timer;
        _time.Value = level.Stage.Timer;
    }

    public void StartTimer()
    {
        StopTimer();
        // Set after StopTimer, whose Pause can overwrite it, so that the first second is a full
        // one.
        _remainingTimeBeforePause = 1;
        var hasEnded = levelStateService.State.Select(status => status is LevelStatus.Passed or LevelStatus.Failed);
        _pauseSubscription = pauseService.IsGamePaused
            .CombineLatest(boostersService.IsUsingBooster, (isPaused, isBoosting) => isPaused || isBoosting)
            .CombineLatest(hasEnded, (isHeld, isOver) => isHeld || isOver)
            .DistinctUntilChanged()
            .DoWhenTrue(Pause)
            .DoWhenFalse(() => Resume().Forget())
            .Subscribe();
    }

    public void StopTimer()
    {
        Pause();
        _pauseSubscription?.Dispose();
    }

    public bool HasTimer() => level.Stage.UseTimer;

    public float GetRemainingTimePercentage() => _totalLevelTime > 0 ? (float)_time.Value / _totalLevelTime : 0;

    public void AddTime(int seconds)
    {
        // Raising only the time could push the share above 1; with both raised, 30 of 60 plus 30
        // becomes 60 of 90.
        _totalLevelTime += seconds;
        _time.Value += seconds;
        if (level.Mode == LevelMode.TimeRush)
        {
            timeRushService.AddTotalTime(seconds);
        }
    }

    public void Recover(int seconds) => AddTime(seconds);

    public override void Dispose()
    {
        StopTimer();
        base.Dispose();
    }

    private void Pause()
    {
        // A second Pause must not measure again, or the stored rest would shrink.
        if (_cts is { IsCancellationRequested: false })
        {
            // With the tick due at 11.0, a pause at 10.3 stores 0.7, and a resume at 20.0 then
            // ticks at 20.7.
            _remainingTimeBeforePause = _nextTickAt - Clock.Time;
            _cts.Cancel();
        }
    }

    private async ValueTask Resume()
    {
        _cts = new CancellationTokenSource();
        var token = _cts.Token;
        _nextTickAt = Clock.Time + _remainingTimeBeforePause;
        while (!token.IsCancellationRequested)
        {
            await Wait.Seconds(_nextTickAt - Clock.Time, token);
            // Counted from the due time so that late wakes don't add up, and moved on before Tick,
            // which can lead to Pause reading it.
            _nextTickAt++;
            Tick();
        }
    }

    private void Tick()
    {
        // Exactly 0: a stage without a timer counts down from 0, and so never fails.
        if (--_time.Value == 0)
        {
            levelStateService.FinishLevel(isSuccess: false);
        }
    }
}
