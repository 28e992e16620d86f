/*
 * Assembles a timed run of random stages and keeps one countdown going across them. StartTimeRush
 * builds the level, subscribes to its passes and failures, takes one try and loads it. A pass
 * hands the seconds left to the next stage, and the last pass ends the run and raises the
 * difficulty. The daily counts are refilled only when GetCurrentAttempts or GetCurrentAds reads
 * them, so on a new day these must run before a start or an advertisement.
 */
using Pellowyn.Abstract;
using Pellowyn.Ads;
using Pellowyn.Ads.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LevelTimer.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Challenge;

/// <summary>Builds a run, carries its countdown from stage to stage, and keeps the daily tries and advertisements.</summary>
public sealed class TimeRushService(
    TimeRushConfig config,
    CurrentLevel currentLevel,
    ILoadingService loadingService,
    ILevelStateService levelStateService,
    IProvider<ILevelTimerService> levelTimerProvider,
    ISaveService saveService,
    IAdsService adsService) : Lifetime, ITimeRushService
{
    /// <summary>
    /// Holds the subscriptions of one run apart from the service's own lifetime, so that a run can
    /// end while the service lives on; Dispose therefore has to end it separately.
    /// </summary>
    private readonly Lifetime _timeRushRun = new();

    public int DailyAttempts => config.DailyAttempts;

    public int DailyAds => config.DailyAds;

    public int TotalRunTime { get; private set; }

    private PlayerModel Data => saveService.Data;

    private int SecondsLeft => levelTimerProvider.Get().Time.Value;

    private int HighestDifficulty => config.DifficultyPools.Count - 1;

    public void StartTimeRush()
    {
        EndTimeRush();
        // The clamp keeps a saved difficulty within the pools: 5 with three pools gives 2. An
        // empty pool list would make the clamp throw.
        var level = BuildRun(config.DifficultyPools[Math.Clamp(Data.TimeRushDifficulty, 0, HighestDifficulty)]);
        TotalRunTime = level.TimeRushLimit;
        levelStateService.State.Changes.When(LevelStatus.Passed).Subscribe(SetNextStageTimer).AddTo(_timeRushRun);
        levelStateService.State.Changes.When(LevelStatus.Failed).Subscribe(EndTimeRush).AddTo(_timeRushRun);
        loadingService.LoadingMeta.Subscribe(EndTimeRush).AddTo(_timeRushRun);

        // Set before AddAttempts, whose save then stores both; the new date also holds off a
        // further refill until the next reset hour passes.
        Data.TimeRushDate = Clock.Now;
        AddAttempts(-1);
        loadingService.LoadTimeRush(level);
    }

    public Reward GetReward() => config.Reward;

    public void PrepareToReset() => currentLevel.Stage.SetRemainingTime(SecondsLeft);

    public IReadOnlyReactiveProperty<int> GetCurrentAttempts()
    {
        // Only raises the count: tries above the daily number, earned by advertisements, survive a
        // reset.
        if (Data.TimeRushAttempts.Value < DailyAttempts && ShouldReset(Data.TimeRushDate))
        {
            Data.TimeRushAttempts.Value = DailyAttempts;
            saveService.Save();
        }

        return Data.TimeRushAttempts;
    }

    public int GetCurrentAds()
    {
        if (Data.TimeRushAdWatched != 0 && ShouldReset(Data.TimeRushAdDate))
        {
            Data.TimeRushAdWatched = 0;
            saveService.Save();
        }

        return Data.TimeRushAdWatched;
    }

    public async ValueTask<AdResult> TryWatchAd()
    {
        var result = Data.TimeRushAdWatched < DailyAds ? await adsService.TryShowRewarded() : AdResult.Fail;
        if (result == AdResult.Success)
        {
            Data.TimeRushAdDate = Clock.Now;
            Data.TimeRushAdWatched++;
            AddAttempts(1);
        }

        return result;
    }

    /// <summary>
    /// The level is assigned inside the argument, so the caller gets it even when the result is
    /// false.
    /// </summary>
    public bool IsUnlocked(out int unlockLevel) => Data.IsFeatureUnlocked(unlockLevel = config.UnlockLevel);

    public void AddAttempts(int amount)
    {
        Counts.Add(Data.TimeRushAttempts, amount);
        saveService.Save();
    }

    public void AddTotalTime(int seconds) => TotalRunTime += seconds;

    public override void Dispose()
    {
        EndTimeRush();
        base.Dispose();
    }

    private static Level BuildRun(TimeRushPool pool)
    {
        // The stages are copied first because their times are changed, here and in
        // SetNextStageTimer, while the pool serves later runs too.
        var stages = pool.Stages.ToList().TakeRandom(pool.StagesCount).ConvertAll(stage => stage.Copy());
        stages.ForEach(stage => stage.PrepareStageForTimeRush(pool.DurationS));
        return new Level { Stages = stages, TimeRushLimit = pool.DurationS };
    }

    private void SetNextStageTimer()
    {
        // With three stages, passing index 2 looks up index 3, finds null and so completes the
        // run.
        if (currentLevel.Level.Stages.ElementAtOrDefault(currentLevel.Index.Stage + 1) is { } next)
        {
            next.SetRemainingTime(SecondsLeft);
            return;
        }

        EndTimeRush();
        IncreaseDifficulty();
    }

    private void EndTimeRush() => _timeRushRun.Reset();

    private void IncreaseDifficulty()
    {
        if (Data.TimeRushDifficulty < HighestDifficulty)
        {
            Data.TimeRushDifficulty++;
            saveService.Save();
        }
    }

    /// <summary>Whether today's refill has come since that moment; earlier days' refills are not made up for.</summary>
    private bool ShouldReset(DateTime challengeTime)
    {
        // With a reset hour of 5, a run from 23:00 yesterday counts as old at 06:00 but not yet at
        // 04:00.
        var resetTime = Clock.Today.AddHours(config.ResetTime);
        return challengeTime < resetTime && resetTime <= Clock.Now;
    }
}
