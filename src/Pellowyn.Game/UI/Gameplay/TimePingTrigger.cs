using Pellowyn.Abstract;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameRuntime;
using Pellowyn.LevelTimer.Abstract;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Gameplay;

/// <summary>Rings the timer's warning again and again while little time is left.</summary>
public sealed class TimePingTrigger : Component
{
    public const string PingTrigger = "Ping";

    private const float WarningShare = 0.4f;

    private int _lastPingTime = int.MaxValue;

    /// <summary>The seconds of the timer between two warnings.</summary>
    public required int Cooldown { private get; init; }

    public required CurrentLevel CurrentLevel { private get; init; }

    public required IProvider<ILevelTimerService> LevelTimerProvider { private get; init; }

    public required Animator Animator { private get; init; }

    public void TriggerPing(int time)
    {
        if (_lastPingTime - time >= Cooldown)
        {
            _lastPingTime = time;
            Animator.SetTrigger(PingTrigger);
        }
    }

    protected override void OnFirstFrame()
    {
        if (CurrentLevel.Stage.UseTimer)
        {
            var limit = CurrentLevel.Mode == LevelMode.TimeRush ? CurrentLevel.Level.TimeRushLimit : CurrentLevel.Stage.Timer;

            // The timer reads zero until it is set up, and that is no cause for alarm.
            LevelTimerProvider.Get().Time.SkipWhile(time => time == 0).Subscribe(time => Watch(time, limit)).AddTo(this);
        }
    }

    private void Watch(int time, int limit)
    {
        _lastPingTime = Math.Max(_lastPingTime, time);
        if (time <= WarningShare * limit)
        {
            TriggerPing(time);
        }
    }
}
