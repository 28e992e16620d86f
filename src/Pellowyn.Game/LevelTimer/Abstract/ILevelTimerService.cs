using Pellowyn.Engine.Async;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.LevelTimer.Abstract;

/// <summary>The countdown of a timed stage. It ends with the level, so ask its provider each time.</summary>
public interface ILevelTimerService : ILifetime
{
    /// <summary>The seconds left.</summary>
    IReadOnlyReactiveProperty<int> Time { get; }

    /// <summary>Sets the countdown to the stage's time.</summary>
    void Init();

    void StartTimer();

    void StopTimer();

    bool HasTimer();

    /// <summary>The share of the time that is left, from 0 to 1.</summary>
    float GetRemainingTimePercentage();

    void AddTime(int seconds);

    /// <summary>Gives a failed stage time to go on with.</summary>
    void Recover(int seconds);
}
